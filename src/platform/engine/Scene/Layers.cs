namespace Velto.Engine;

/// <summary>The named layers that cameras and colliders select by.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 5;

    /// <summary>No camera draws this layer.</summary>
    public const int Hidden = 8;
    public const int Head = 9;
    public const int UpperChest = 10;
    public const int InteractAvatar = 11;
    public const int Gift = 12;

    /// <summary>A gift that has already hit the avatar.</summary>
    public const int WastedGift = 13;

    private static readonly Dictionary<string, int> ByName = new()
    {
        ["Default"] = Default,
        ["UI"] = Ui,
        ["Hidden"] = Hidden,
        ["Head"] = Head,
        ["UpperChest"] = UpperChest,
        ["InteractAvatar"] = InteractAvatar,
        ["Gift"] = Gift,
        ["WastedGift"] = WastedGift,
    };

    /// <summary>The layer's number, or -1.</summary>
    public static int Named(string name) => ByName.GetValueOrDefault(name, -1);

    public static int Mask(int layer) => 1 << layer;
}
