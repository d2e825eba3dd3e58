using System.Collections;
using Velto.Vision;

namespace Velto.Drive;

public delegate void ReceiveNeurin(float[] heatMap3D, float[] offset3D);

/// <summary>Runs the full-body pose network on the three newest camera frames. It works off the main thread, and skips frames while busy.</summary>
public sealed class NeurinRunner : Component
{
    public const string Template = "VeltoNN/NeurinRunner";
    public const int heatMapCol = 28;
    public const int inputImageSize = 448;

    private const int OffsetOutput = 2;
    private const int HeatMapOutput = 3;
    private const float Gamma = 0.45454544f;

    /// <summary>The window's inputs, newest frame first.</summary>
    private static readonly string[] InputNames = ["input.1", "input.4", "input.7"];
    private static ReceiveNeurin? DelegateReceiveLandmarks;

    private readonly Tensor _heatMap3D = new([1, heatMapCol, heatMapCol, NeurinBones.NetworkCount * heatMapCol]);
    private readonly Tensor _offset3D = new([1, heatMapCol, heatMapCol, 3 * NeurinBones.NetworkCount * heatMapCol]);
    private NeuralNetwork? _model;
    private Tensor[] _window = [];
    private Task _run = Task.CompletedTask;
    private bool _isBusy;

    public bool IsLoaded => _model is not null;

    /// <summary>Replaces the one listener that all runners share. Its arrays are only valid during the call.</summary>
    public static void AddListener(ReceiveNeurin? listener) => DelegateReceiveLandmarks = listener;

    /// <summary>Loads the leader's model. After a failure every frame is ignored.</summary>
    public void Initialize()
    {
        try
        {
            BodyControllerParams body = VeltoDriveManager.GetAvatarControllerParams()!.Body;
            _model = new NeuralNetwork(FileUtils.DeEncryptFile(FileUtils.ReadFileToBinary(body.FullBodyModelPath!), body.FullBodyModelKey!), threads: 2);
        }
        catch (Exception failure) when (failure is ModelException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The full-body model cannot be used: {failure.Message}");
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Error("The full-body model cannot be used: its key is not a number from 0 to 255.");
        }
    }

    public void InputTexture(Texture2D texture, long timeStamp)
    {
        if (_model is not null && !_isBusy)
        {
            StartRoutine(ExecuteAsync(_model, texture.Copy()));
        }
    }

    protected override void OnStart() => Initialize();

    protected override void OnDestroy() => Unload();

    private IEnumerator ExecuteAsync(NeuralNetwork model, Texture2D frame)
    {
        _isBusy = true;
        yield return _run = Task.Run(() => Execute(model, frame));
        _isBusy = false;
        if (_run.Exception?.InnerException is { } failure)
        {
            Log.Error($"The full-body model cannot be used: {failure.Message}");
            Unload();
        }
        else
        {
            DelegateReceiveLandmarks?.Invoke(_heatMap3D.Values, _offset3D.Values);
        }
    }

    private void Execute(NeuralNetwork model, Texture2D frame)
    {
        if (model.Outputs.Count <= HeatMapOutput)
        {
            throw new InvalidDataException($"It has only {model.Outputs.Count} outputs.");
        }

        frame.Wrap = TextureWrap.Clamp;
        Tensor raw = Tensor.FromTexture(frame, inputImageSize);
        _window = _window is [var newest, var before, _] ? [raw.Pow(Gamma), newest, before] : [raw.Pow(Gamma), raw, raw];
        model.Run(
            InputNames.Zip(_window).ToDictionary(),
            new Dictionary<string, Tensor> { [model.Outputs[OffsetOutput].Name] = _offset3D, [model.Outputs[HeatMapOutput].Name] = _heatMap3D });
    }

    // A run that is under way still needs the model.
    private void Unload()
    {
        NeuralNetwork? model = _model;
        _model = null;
        _run.ContinueWith(_ => model?.Dispose(), TaskScheduler.Default);
    }
}
