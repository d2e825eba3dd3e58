namespace Velto.Server;

/// <summary>Where the result of a user's last face calibration is kept.</summary>
internal sealed class CalibrationSettings
{
    public string FaceUrl { get; set; } = "";

    public string FaceMd5 { get; set; } = "";

    public string ShelterUrl { get; set; } = "";

    public string ShelterMd5 { get; set; } = "";
}
