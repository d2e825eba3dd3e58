using System.Runtime.InteropServices;
using Microsoft.ML.OnnxRuntime;

namespace Velto.Vision;

/// <summary>A loaded ONNX model with float inputs and outputs. Any number of threads may run it at once.</summary>
public sealed class NeuralNetwork : IDisposable
{
    private readonly InferenceSession _session;

    static NeuralNetwork()
    {
        // The runtime reads this from the native environment as it loads, and Environment.SetEnvironmentVariable does not write there.
        if (!OperatingSystem.IsWindows())
        {
            _ = SetNativeVariable("ORT_DISABLE_TELEMETRY", "1", overwrite: 1);
        }

        OrtEnv.Instance().DisableTelemetryEvents();
        OrtEnv.Instance().EnvLogLevel = OrtLoggingLevel.ORT_LOGGING_LEVEL_FATAL;
    }

    /// <summary>With one thread, the model runs on the caller's and starts none of its own.</summary>
    /// <exception cref="ModelException">The bytes are no model that can run here.</exception>
    public NeuralNetwork(byte[] model, int threads = 1) =>
        (_session, Inputs, Outputs) = RuntimeGate.Inside(() => Load(model, threads));

    public IReadOnlyList<NetworkPort> Inputs { get; }

    public IReadOnlyList<NetworkPort> Outputs { get; }

    /// <summary>Runs the model into the caller's tensors, which must have the shapes of the outputs that they are named for.</summary>
    /// <exception cref="ModelException">A name or a shape is not the model's.</exception>
    public void Run(IReadOnlyDictionary<string, Tensor> inputs, IReadOnlyDictionary<string, Tensor> outputs) =>
        RuntimeGate.Inside(() => RunInside(inputs, outputs));

    public void Dispose() => RuntimeGate.Inside(_session.Dispose);

    private void RunInside(IReadOnlyDictionary<string, Tensor> inputs, IReadOnlyDictionary<string, Tensor> outputs)
    {
        using var options = new RunOptions();
        OrtValue[] values = [.. inputs.Values.Concat(outputs.Values).Select(Share)];
        try
        {
            _session.Run(options, [.. inputs.Keys], values[..inputs.Count], [.. outputs.Keys], values[inputs.Count..]);
        }
        catch (Exception failure) when (failure is OnnxRuntimeException or ArgumentException)
        {
            throw new ModelException($"The model cannot be run: {failure.Message}", failure);
        }
        finally
        {
            Array.ForEach(values, value => value.Dispose());
        }
    }

    private static (InferenceSession, NetworkPort[], NetworkPort[]) Load(byte[] model, int threads)
    {
        using var options = new SessionOptions { IntraOpNumThreads = threads, LogSeverityLevel = OrtLoggingLevel.ORT_LOGGING_LEVEL_FATAL };
        // Threads that spin while they wait for the next operation would take cores that the renderer needs.
        options.AddSessionConfigEntry("session.intra_op.allow_spinning", "0");

        // Values that fade toward zero deep in a network are otherwise worked in the processor's slow path, which made a run
        // a tenth to a fifth slower on real pictures; at zero the tracking figures stayed as they were.
        options.AddSessionConfigEntry("session.set_denormal_as_zero", "1");
        InferenceSession session;
        try
        {
            session = new InferenceSession(model, options);
        }
        catch (OnnxRuntimeException failure)
        {
            throw new ModelException($"The model cannot be loaded: {failure.Message}", failure);
        }

        return (session,
            [.. session.InputNames.Select(name => new NetworkPort(name, session.InputMetadata[name].Dimensions))],
            [.. session.OutputNames.Select(name => new NetworkPort(name, session.OutputMetadata[name].Dimensions))]);
    }

    private static OrtValue Share(Tensor tensor) =>
        OrtValue.CreateTensorValueFromMemory(tensor.Values, Array.ConvertAll(tensor.Shape, length => (long)length));

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
