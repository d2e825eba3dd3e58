namespace Velto.Drive;

// The ways in for tracking data.
public sealed partial class AvatarController
{
    private TarnicUdpClient? _tarnicUdpClient;

    /// <summary>Any thread. Width and height are those of the coded camera picture.</summary>
    public void InputDriveDataFromRudp(RudpToVeltoAdapter adapter, int width, int height) =>
        _dataGather.ReceiveDataFrameFromRudp(adapter, width, height);

    /// <summary>Any thread.</summary>
    public void InputFaceDataFromMpFaceDetector(BsDriveData data) => _dataGather.ReceiveFaceDataFromMpFaceDetector(data);

    /// <summary>Any thread.</summary>
    public void InputZeroBvhData(ZeroUdpData data) => _dataGather.ReceiveDataFrameFromTarnic(data);

    /// <summary>Starts listening to the external capture source; does nothing while it already does.</summary>
    public void StartTarnic() => (_tarnicUdpClient ??= new TarnicUdpClient()).InitSocket(InputZeroBvhData);

    public void StopTarnic() => _tarnicUdpClient?.Destroy();
}
