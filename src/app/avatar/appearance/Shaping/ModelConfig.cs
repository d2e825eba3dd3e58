/*
 * Holds style choices as plain data, grouped in parts that start at index 0 and mid-slider;
 * VeltoAvatarConfig.Model uses subclasses of the same parts, so a field added here appears there
 * too.
 */
namespace Velto.Drive;

/// <summary>The older record of a realism model's style. Indexes pick from lists and tables; sliders run from 0 to 1.</summary>
public sealed class ModelConfig
{
    /// <summary>
    /// Null until set, unlike the parts below, which exist from construction.
    /// </summary>
    public string? modelGender;
    public ClothConfig ClothConfig = new();
    public HairConfig HairConfig = new();
    public FaceConfig FaceConfig = new();
    public BrowConfig BrowConfig = new();
    public EyeConfig EyeConfig = new();
    public NoseConfig NoseConfig = new();
    public MouthConfig MouthConfig = new();
}

public class ClothConfig
{
    public int ClothIndex;
}

public class HairConfig
{
    public int HairColorIndex;
    public int HairStyleIndex;
}

public class FaceConfig
{
    public int SkinColorIndex;
    public int FaceStyleIndex;
    /// <summary>
    /// Sculptor.Slide takes 0.5 as neutral: with a range of 200, 0.75 gives one shape weight 50 and
    /// its opposite 0.
    /// </summary>
    public float FaceWide = 0.5f;
    public float JawLength = 0.5f;
    public float LowJaw = 0.5f;
}

public class BrowConfig
{
    public int BrowStyleIndex;
}

public class EyeConfig
{
    public int EyeStyleIndex;
    public float EyeBig = 0.5f;
    public float EyeHeight = 0.5f;
    public float EyeRotate = 0.5f;
    public float EyeDistance = 0.5f;
}

public class NoseConfig
{
    public int NoseStyleIndex;
    public float NoseWide = 0.5f;
    public float NoseLength = 0.5f;
}

public class MouthConfig
{
    /// <summary>
    /// The mouth has sliders only, with no style index to pick.
    /// </summary>
    public float MouthBig = 0.5f;
    public float MouthUp = 0.5f;
    public float MouthLip = 0.5f;
}
