namespace Velto.Drive;

/// <summary>The records of one VMD motion file. Reading is tolerant: a damaged file gives whatever came before the damage.</summary>
public sealed partial class VMD()
{
    private const string Signature = "Vocaloid Motion Data";
    private const int HeaderWidth = 30;
    private const int LongNameWidth = 20;
    private const int NameWidth = 15;

    /// <exception cref="IOException">The file cannot be opened.</exception>
    public VMD(string filePath)
        : this() => LoadFromFile(filePath);

    public string MotionName { get; private set; } = "None";

    /// <summary>In the file's order.</summary>
    public List<BoneKeyFrame> BoneKeyFrames { get; } = [];

    public List<FaceKeyFrame> FaceKeyFrames { get; } = [];

    public List<CameraKeyFrame> CameraFrames { get; } = [];

    public List<LightKeyFrame> LightFrames { get; } = [];

    public List<SelfShadowKeyFrame> SelfShadowKeyFrames { get; } = [];

    /// <summary>In the file's order.</summary>
    public List<IKKeyFrame> IKFrames { get; } = [];

    public void LoadFromFile(string filePath)
    {
        using var reader = new BinaryReader(File.OpenRead(filePath));
        LoadFromStream(reader);
    }

    /// <summary>Never fails: trouble is logged, and what was read until then stays.</summary>
    public void LoadFromStream(BinaryReader reader)
    {
        try
        {
            ReadHeader(reader);
            ReadSections(reader);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or NotSupportedException or ObjectDisposedException)
        {
            Log.Info("VMD読み込みエラー");
        }
    }

    private static bool IsAtEnd(BinaryReader reader) => reader.BaseStream.Position == reader.BaseStream.Length;

    // The list grows with the records that are really there, so a wrong count costs no memory.
    private static void ReadList<T>(BinaryReader reader, List<T> records, Func<BinaryReader, T> read)
    {
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            records.Add(read(reader));
        }
    }

    private static void ReadSorted<T>(BinaryReader reader, List<T> records, Func<BinaryReader, T> read, Func<T, long> frameOf)
    {
        ReadList(reader, records, read);
        T[] sorted = [.. records.OrderBy(frameOf)];
        records.Clear();
        records.AddRange(sorted);
    }

    private void ReadHeader(BinaryReader reader)
    {
        string header = ShiftJis.Encoding.GetString(reader.ReadBytes(HeaderWidth));
        if (header.Length < Signature.Length)
        {
            throw new InvalidDataException("The header is too short.");
        }

        if (!header.StartsWith(Signature, StringComparison.Ordinal))
        {
            Log.Info("読み込もうとしたファイルはVMDファイルではありません");
        }

        MotionName = Util.ReadName(reader, LongNameWidth);
    }

    private void ReadSections(BinaryReader reader)
    {
        ReadList(reader, BoneKeyFrames, from => new BoneKeyFrame(from));
        ReadSorted(reader, FaceKeyFrames, from => new FaceKeyFrame(from), key => key.FrameNumber);
        ReadSorted(reader, CameraFrames, from => new CameraKeyFrame(from), key => key.Frame);
        ReadSorted(reader, LightFrames, from => new LightKeyFrame(from), key => key.Frame);

        // Older files end before either of the last two sections.
        if (!IsAtEnd(reader))
        {
            ReadSorted(reader, SelfShadowKeyFrames, from => new SelfShadowKeyFrame(from), key => key.Frame);
        }

        if (!IsAtEnd(reader))
        {
            ReadList(reader, IKFrames, from => new IKKeyFrame(from));
        }

        if (!IsAtEnd(reader))
        {
            Log.Info("データの最後に不明な部分があります");
        }
    }
}
