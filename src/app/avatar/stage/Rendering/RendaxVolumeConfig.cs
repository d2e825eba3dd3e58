namespace Velto.Drive;

/// <summary>Drives the global post-processing volume: colour grading and bloom.</summary>
public sealed class RendaxVolumeConfig : BaseSingleton<RendaxVolumeConfig>
{
    public const string VOLUME_SCENODE = "Global Volume";
    public const string RESOURCE_DEFAULT_VOLUME = "Volumes/PrettimVolume";
    public const string KEY_VOLUME_PARAMS = "VolumeParams";

    private const string LogTag = "SWITCH_RENDAX_VOLUME_STATE";

    /// <summary>These bring a look of their own.</summary>
    private static readonly string[] UngradedStages = [StageNames.Classroom, StageNames.CyberLive, StageNames.City, StageNames.DanceStage];

    private Volume? _volume;
    private VolumeParams? _volumeParams;

    public static RendaxVolumeConfig Instance => GetInstance();

    /// <summary>The stored dump of the parameters, or else one of the present profile. Once read, it stays as it is.</summary>
    public VolumeParams VolumeParams =>
        _volumeParams ??= DataCacheHelper.GetObject<VolumeParams>(KEY_VOLUME_PARAMS) ?? VolumeParams.Of(Volume.Profile);

    /// <summary>The scene's own volume, or a new one with the built-in profile.</summary>
    private Volume Volume =>
        _volume is { IsAlive: true } ? _volume : _volume = SceneObject.Find(VOLUME_SCENODE)?.Get<Volume>() ?? NewVolume();

    private Prettim Effects
    {
        get
        {
            if (Volume.Profile.Get<Prettim>() is null)
            {
                Volume.Profile.Components = [new Prettim()];
            }

            return Volume.Profile.Get<Prettim>()!;
        }
    }

    public static List<string> GetFieldsWithAttribute(Type type, Type attribute) =>
        ReflectionUtils.GetFieldNamesWithAttributes(type, [attribute]);

    public void SetEnabled(bool enabled)
    {
        Volume.Enabled = enabled;
        DebugTool.Log(LogTag, $"switch rendax global volume to state: {enabled}", true);
    }

    public void SetEnabled(string stageName)
    {
        SetEnabled(!UngradedStages.Contains(stageName));
        DebugTool.Log(LogTag, $"switch rendax global volume of background: {stageName} to state: {Volume.Enabled}", true);
    }

    public void SetVolumeProfile(VolumeProfile profile) => Volume.Profile = profile;

    public void SetLut(bool active, Texture2D? lut, float intensity) =>
        (Effects.lut, Effects.lutIntensity, Effects.lutTexture) = (new(active), new(intensity), new(lut));

    /// <summary>A strong glow, only round what is far brighter than white.</summary>
    public void SetBloom() => (Effects.bloomIntensity, Effects.bloomThreshold) = (new(2), new(2));

    /// <param name="value">A <see cref="VolumeParameter{T}"/> of the field's type.</param>
    /// <param name="component">Null means the grading and bloom.</param>
    public void SetFieldValue(string field, object? value, VolumeComponent? component = null) =>
        ReflectionUtils.SetFieldValue(component ?? Effects, field, value);

    public object? GetFieldValue(string field, VolumeComponent? component = null) =>
        ReflectionUtils.GetFieldValue(component ?? Effects, field);

    public void SaveVolumeParams() => DataCacheHelper.SaveObject(KEY_VOLUME_PARAMS, VolumeParams.Of(Volume.Profile));

    private static Volume NewVolume()
    {
        Volume volume = new SceneObject(VOLUME_SCENODE).Add<Volume>();
        volume.Profile = new VolumeProfile
        {
            Name = Path.GetFileName(RESOURCE_DEFAULT_VOLUME),
            Components = [Json.Read<Prettim>(Resources.LoadText(RESOURCE_DEFAULT_VOLUME)) ?? new Prettim()],
        };
        return volume;
    }
}
