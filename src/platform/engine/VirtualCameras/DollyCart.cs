namespace Velto.Engine;

/// <summary>Drives its object along a path at an even speed, facing the way that the path leads. It stops exactly at an open end.</summary>
public sealed class DollyCart : Component
{
    public SmoothPath? Path { get; set; }

    /// <summary>Metres a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Metres along the path.</summary>
    public float Position { get; set; }

    /// <summary>It takes its place after everything that may move the track or switch the cart on.</summary>
    public override int Order => 100;

    protected override void OnFrame()
    {
        if (Path is { IsAlive: true } path)
        {
            Position = path.Limit(Position + Speed * Time.Delta);
        }
    }

    protected override void OnLateFrame()
    {
        if (Path is { IsAlive: true } path)
        {
            Transform.SetPositionAndRotation(path.PositionAt(Position), Quaternion.LookRotation(path.DirectionAt(Position)));
        }
    }
}
