namespace Velto.Drive;

// The style of a realism model: the older record's parts, some with addresses and colour texts added.
public static partial class VeltoAvatarConfig
{
    /// <summary>Everything that can be chosen for a realism model.</summary>
    public sealed class Model
    {
        /// <summary>"FEMALE" or "MALE".</summary>
        public string? modelGender;
        public Cloth ClothConfig = new();
        public Hair HairConfig = new();
        public Face FaceConfig = new();
        public Brow BrowConfig = new();
        public Eye EyeConfig = new();
        public Nose NoseConfig = new();
        public Mouth MouthConfig = new();
    }

    public sealed class Cloth : ClothConfig
    {
        public string ClothAddress = "";
        public string BodyAddress = "";
    }

    public sealed class Hair : HairConfig
    {
        public string HairColorRGBA = "#ffffff";
        public string HairStyleAddress = "";
    }

    public sealed class Face : FaceConfig
    {
        public string SkinColorRGBA = "#ffffff";
    }

    public sealed class Brow : BrowConfig;

    public sealed class Eye : EyeConfig;

    public sealed class Nose : NoseConfig;

    public sealed class Mouth : MouthConfig;
}
