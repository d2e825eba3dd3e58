namespace Velto.Vision;

/// <summary>One caller's input and output buffers for a shared network with a single input and fixed shapes.</summary>
internal sealed class NetworkRunner(NeuralNetwork network)
{
    private readonly OrderedDictionary<string, Tensor> _inputs = Allocate(network.Inputs);
    private readonly OrderedDictionary<string, Tensor> _outputs = Allocate(network.Outputs);

    public float[] Input => _inputs.GetAt(0).Value.Values;

    /// <summary>The side of the square picture that the network takes, in pixels.</summary>
    public int Side => network.Inputs[0].Shape[^1];

    public float[] Output(int place) => _outputs.GetAt(place).Value.Values;

    public void Run() => network.Run(_inputs, _outputs);

    /// <summary>Runs the network on a part of a picture, with colours from <paramref name="black"/> up to 1.</summary>
    public void Run(Picture picture, Crop crop, float black = 0)
    {
        picture.Sample(crop, Side, black, Input);
        Run();
    }

    private static OrderedDictionary<string, Tensor> Allocate(IEnumerable<NetworkPort> ports) =>
        new(ports.Select(port => KeyValuePair.Create(port.Name, new Tensor(port.Shape))));
}
