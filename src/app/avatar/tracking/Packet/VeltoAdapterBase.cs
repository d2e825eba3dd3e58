namespace Velto.Drive;

/// <summary>Turns another source's output into a drive frame.</summary>
public abstract class VeltoAdapterBase
{
    public abstract VeltoDriveData ToVeltoData();
}
