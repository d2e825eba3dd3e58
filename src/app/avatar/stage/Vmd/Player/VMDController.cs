namespace Velto.Drive;

/// <summary>Loads a dance for its object, and passes the bones between the dance player and the rig's own animation.</summary>
public sealed class VMDController : Component
{
    private OrvelVMDPlayer? _player;

    /// <summary>The path last loaded.</summary>
    public string VMDFile { get; private set; } = "";

    public bool IsPlaying => _player is { IsPlaying: true };

    private OrvelVMDPlayer Player => _player ??= Owner.GetOrAdd<OrvelVMDPlayer>();

    /// <summary>Leaves the dance loaded and paused, with the rig in its starting pose.</summary>
    public void Init(OrvelVMDPlayer player, string filePath)
    {
        (VMDFile, _player) = (filePath, player);
        player.Init();
        player.IsLoop = false;
        player.Play(filePath, useParentOfAll: true);
        player.Pause();
    }

    public void Play()
    {
        GiveBonesToPlayer(true);
        Player.Play();
    }

    /// <summary>Keeps the frame, unless the dance has ended.</summary>
    public void Stop()
    {
        Player.Pause();
        ResetPlay();
        GiveBonesToPlayer(false);
    }

    /// <summary>Rewinds a dance that has ended.</summary>
    public void ResetPlay()
    {
        if (Player.IsEnd)
        {
            Player.JumpToFrame(0);
        }
    }

    private void GiveBonesToPlayer(bool toPlayer) => (Player.Enabled, Owner.GetOrAdd<Animator>().Enabled) = (toPlayer, !toPlayer);
}
