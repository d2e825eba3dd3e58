namespace Velto.Drive;

/// <summary>The kinds of preset motion, and the names of those that are built in.</summary>
public static class PresetMotion
{
    /// <summary>A state of the built-in animator controller.</summary>
    public const int TypeFbx = 0;

    /// <summary>A VMD file.</summary>
    public const int TypeVmd = 1;

    // States.
    public const string RumbaDancing = "Rumba Dancing";
    public const string MacacoSide = "Macaco Side";
    public const string ShoppingCartDance = "Shopping Cart Dance";
    public const string Angry = "Angry";
    public const string Cheering = "Cheering";
    public const string Clapping = "Clapping";
    public const string PushUp = "Push Up";
    public const string Singing = "Singing";

    // Item folders with a VMD file.
    public const string JiNiTaiMei = "JiNiTaiMei";
    public const string MoWenGuiQi = "MoWenGuiQi";
    public const string AiNi = "AiNi";
    public const string LianAiXunHuan = "LianAiXunHuan";
    public const string JiLeJingTu = "JiLeJingTu";
}
