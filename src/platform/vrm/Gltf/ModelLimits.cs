namespace Velto.Vrm;

/// <summary>How much a file may ask for: well above what real avatars need, too little for a forged count to stall the app.</summary>
internal static class ModelLimits
{
    public const int FileBytes = 512 << 20;
    public const int JsonBytes = 32 << 20;
    public const int JsonMembers = 1_000;
    public const int NameLength = 128;
    public const int Nodes = 10_000;
    public const int NodeDepth = 200;
    public const int Materials = 1_000;
    public const int MorphsPerMesh = 2_000;
    public const int DrawnParts = 10_000;
    public const int DrawnVertices = 4_000_000;
    public const int DrawnIndices = 24_000_000;
    public const int DrawnBones = 500_000;
    public const int Textures = 2_000;
    public const int TexturePixels = 200_000_000;
    public const int SpringColliders = 4_000;
    public const int SpringCollisionTests = 1_000_000;
    public const int Constraints = 500;
    public const int Expressions = 2_000;
    public const int ExpressionBindings = 20_000;
    public const int PackageEntries = 5_000;

    /// <summary>Sparse and shared accessors unpack to far more than they take in the file, but not without bound.</summary>
    public static long GeometryBytes(int fileBytes) => Math.Min((128L << 20) + 100L * fileBytes, 2L << 30);

    public static void Check(long count, long limit, string what)
    {
        if (count < 0 || count > limit)
        {
            throw new ModelFormatException($"The file has too many {what}.");
        }
    }
}
