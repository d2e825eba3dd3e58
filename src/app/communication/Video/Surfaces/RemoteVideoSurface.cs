namespace XJ.RTC.Video;

/// <summary>Marks a widget as the place for remote video.</summary>
public sealed class RemoteVideoSurface : Component
{
    public RawImage? Widget { get; private set; }

    protected override void OnStart() => Widget = Owner.Get<RawImage>();
}
