namespace Velto.Drive;

/// <summary>Makes a drive frame with a neutral face from the pose network's landmarks.</summary>
public sealed class NeurinToVeltoAdapter(Landmark[] landmarks, long timeStamp, long frameId) : VeltoAdapterBase
{
    private const int FaceValueCount = 64;

    public long FrameId => frameId;

    public override VeltoDriveData ToVeltoData()
    {
        var data = new VeltoDriveData
        {
            pose = new() { Landmarks = [.. landmarks] },
            face = new() { blendshapes = [.. FaceValues.Neutral().Take(FaceValueCount)] },
        };
        data.timeStamps[0] = timeStamp;
        return data;
    }
}
