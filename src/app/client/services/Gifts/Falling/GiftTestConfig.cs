namespace Velto;

/// <summary>The settings of one burst of gifts.</summary>
public sealed class GiftTestConfig
{
    /// <summary>1 comes from the sides and 2 from below; 0 is none chosen.</summary>
    public int GiftIndex = 1;

    /// <summary>Tenths of a second before each gift.</summary>
    public int ShootRate = 1;

    /// <summary>Tenths of the path a second.</summary>
    public int GiftSpeed = 15;

    /// <summary>Seconds.</summary>
    public float LifeTime = 10;

    public int MaxCount = 10;

    /// <summary>How many of the gifts carry an effect.</summary>
    public int BoomCount = 1;
}
