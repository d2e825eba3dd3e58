namespace Velto.Drive;

/// <summary>The choices of one kind for a realism model.</summary>
public abstract class StyleList<T>
    where T : StyleData
{
    private Lazy<List<T>> _data = new(() => []);

    public List<T> data => _data.Value;

    /// <summary>Decoding every model of a list takes long and most runs need none, so that waits for the first use.</summary>
    internal void FillLater(IEnumerable<T> choices) => _data = new(() => [.. choices]);
}

public sealed class AvatarSuitDataConfig : StyleList<AvatarSuitData>;

public sealed class AvatarHairDataConfig : StyleList<AvatarHairData>;

public sealed class AvatarEyeBrowDataConfig : StyleList<AvatarEyeBrowData>;

public sealed class AvatarAccessoryDataConfig : StyleList<AvatarAccessoryData>;

public sealed class AvatarBeardDataConfig : StyleList<AvatarBeardData>;

public sealed class AvatarClothDataConfig : StyleList<AvatarClothData>;

public sealed class AvatarGlassesDataConfig : StyleList<AvatarGlassesData>;

public sealed class AvatarOutlookDataConfig : StyleList<AvatarOutlookData>;
