namespace Velto.Drive;

// Starting, pausing and stopping. A file that cannot be opened fails before anything about the present dance has changed.
public sealed partial class OrvelVMDPlayer
{
    /// <summary>Starts a dance at a frame, and switches the rig's own animation off.</summary>
    /// <exception cref="InvalidOperationException">The object is no humanoid.</exception>
    public void Play(VMDReader vmdReader, int frameNumber = 0)
    {
        if (Rig is not { HasValidRig: true } rig)
        {
            throw new InvalidOperationException($"{Owner.Name} has no humanoid rig to dance with.");
        }

        rig.Enabled = false;
        _poser?.Destroy();
        EnforceInitialPose(rig, aPose: true);
        (VMDReader, _bones) = (vmdReader, DanceBones.Map(rig));
        _poser = new DancePoser(vmdReader, rig, LeftFootOffset, RightFootOffset);
        SetClock(frameNumber);
        Play();
    }

    public void Play(string filePath) => Play(new VMDReader(filePath));

    public void Play(string filePath, Action? endAction) => Play(filePath, UseParentOfAll, endAction);

    public void Play(string filePath, bool useParentOfAll) => Play(filePath, useParentOfAll, _endAction);

    public void Play(string filePath, bool useParentOfAll, Action? endAction)
    {
        (UseParentOfAll, _endAction) = (useParentOfAll, endAction);
        Play(filePath);
    }

    /// <summary>Reads the file on another thread. Nothing is started when the player has gone meanwhile.</summary>
    public async Task PlayAsync(string filePath)
    {
        VMDReader dance = await VMDReader.ReadVMDAsync(filePath);
        if (IsAlive)
        {
            Play(dance);
        }
    }

    public Task PlayAsync(string filePath, Action? endAction) => PlayAsync(filePath, UseParentOfAll, endAction);

    public Task PlayAsync(string filePath, bool useParentOfAll) => PlayAsync(filePath, useParentOfAll, _endAction);

    public Task PlayAsync(string filePath, bool useParentOfAll, Action? endAction)
    {
        (UseParentOfAll, _endAction) = (useParentOfAll, endAction);
        return PlayAsync(filePath);
    }

    /// <summary>Goes on from the present frame.</summary>
    public void Play() => (IsPlaying, IsEnd) = (true, false);

    public void Play(Action? endAction)
    {
        _endAction = endAction;
        Play();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Hands the bones, as they stand, back to the rig's own animation.</summary>
    public void Stop()
    {
        (IsPlaying, IsEnd) = (false, true);
        Rig?.Enabled = true;
    }
}
