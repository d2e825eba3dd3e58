namespace Velto.Business.User;

/// <summary>How the last face calibration went.</summary>
public class UserCalibrationState : StoredRecord<UserCalibrationState>
{
    public const int StateNo = -1;
    public const int StateSuccess = 0;
    public const int StateFailure = 1;

    public string? calibrationTime;
    public int state = StateNo;
}
