namespace Velto.Engine;

/// <summary>A texture, mesh or material. One that nothing references is freed by itself; destroying frees it sooner.</summary>
public abstract class GraphicsAsset
{
    public string Name { get; set; } = "";

    public bool IsAlive { get; private set; } = true;

    /// <summary>Grows with every change, so that whoever keeps a copy knows when it is stale.</summary>
    public int Version { get; private set; }

    public void Destroy()
    {
        if (IsAlive)
        {
            IsAlive = false;
            Changed();
            OnDestroy();
        }
    }

    public override string ToString() => Name;

    protected void Changed() => Version++;

    protected virtual void OnDestroy()
    {
    }
}
