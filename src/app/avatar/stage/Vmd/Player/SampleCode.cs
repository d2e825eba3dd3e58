namespace Velto.Drive;

/// <summary>A demonstration: a second after it starts, the dance player beside it plays a file from the app's data folder.</summary>
public sealed class SampleCode : Component
{
    private const float WaitTime = 1;

    private float _timer = WaitTime;

    public string VMDFileName { get; set; } = "step1.vmd";

    public Task Test() => Owner.GetOrAdd<OrvelVMDPlayer>().PlayAsync(Application.DataFolder + "/VMDPlayerSample/" + VMDFileName);

    protected override void OnFrame()
    {
        _timer -= Time.Delta;
        if (_timer < 0)
        {
            _timer = float.PositiveInfinity;
            StartRoutine(Run());
        }
    }

    private System.Collections.IEnumerator Run()
    {
        Task loading = Test();
        yield return loading;
        if (loading.Exception?.InnerException is { } failure)
        {
            Log.Warning($"{VMDFileName} cannot be played: {failure.Message}");
        }
    }
}
