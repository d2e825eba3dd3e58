namespace Velto.Drive;

/// <summary>Where the realism models and their style lists are, and the records that describe a face-shaping avatar.</summary>
public static partial class VeltoAvatarConfig
{
    public static string GetModelResPath(bool isFemale) => isFemale ? "Avatar/Velto/girl/Velto_Girl" : "Avatar/Velto/boy/Velto_Boy";

    /// <summary>The resource paths of the style lists.</summary>
    public static class ConfigResPath
    {
        public const string GIRL_EYE_BROW = "Avatar/Velto/girl/Config/girlEyeBrowConfig";
        public const string GIRL_CLOTH = "Avatar/Velto/girl/Config/girlSuitConfig";
        public const string GIRL_HAIR = "Avatar/Velto/girl/Config/girlHairConfig";
        public const string BOY_EYE_BROW = "Avatar/Velto/boy/Config/boyEyeBrowConfig";
        public const string BOY_CLOTH = "Avatar/Velto/boy/Config/boySuitConfig";
        public const string BOY_HAIR = "Avatar/Velto/boy/Config/boyHairConfig";
    }

    /// <summary>Paths inside the realism models.</summary>
    public static class Bones
    {
        public const string GIRL_HIPS = "root/Hips";
        public const string GIRL_CHEST = "root/Hips/Spine/Spine1/Spine2";
        public const string GIRL_HEAD = "root/Hips/Spine/Spine1/Spine2/Neck/Neck1/Head";
        public const string GIRL_FOOT_R = "root/Hips/RightUpLeg/RightLeg/RightFoot";
        public const string BOY_HIPS = "Boy_root/Boy_Hips";
        public const string BOY_CHEST = "Boy_root/Boy_Hips/Boy_Spine/Boy_Spine1/Boy_Spine2";
        public const string BOY_HEAD = "Boy_root/Boy_Hips/Boy_Spine/Boy_Spine1/Boy_Spine2/Boy_Neck/Boy_Neck1/Boy_Head";
        public const string BOY_FOOT_R = "Boy_root/Boy_Hips/Boy_RightUpLeg/Boy_RightLeg/Boy_RightFoot";
    }

    /// <summary>What the face-shaping service stores about an avatar.</summary>
    public sealed class FaceModel
    {
        /// <summary>"vrm" for the cartoon models; anything else is the realism boy.</summary>
        public string? style;

        /// <summary>"FEMALE" for the cartoon girl.</summary>
        public string? modelGender;
        public OutfitItemMaterials? HairMaterialInfo;
        public OutfitItemMaterials? ClothMaterialInfo;
        public string? character_address;
        public string? image_address;
        public string? HairColorRGBA = "#ffffff";
        public string? SkinColorRGBA = "#ffffff";
    }
}
