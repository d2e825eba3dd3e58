namespace Velto.Content.Avatars;

/// <summary>The modelled parts of a face-shaping girl or boy, and the models that are put together from them. Any thread.</summary>
internal sealed class OwnAvatar
{
    public static readonly string[] Slots = ["HairSlot", "ClothSlot", "AccessorySlot"];

    private readonly Surface _cartoonBody;
    private readonly Surface _realismBody;
    private readonly AvatarMesh[] _realismFace;

    public OwnAvatar(Wardrobe wardrobe)
    {
        Wardrobe = wardrobe;
        Clothes = [.. wardrobe.Clothes.AsParallel().AsOrdered().Select(make => make())];
        Hairdo[] hairdos = [.. wardrobe.HairStyles.Select(make => make(Wardrobe.Undyed))];
        HairStyles = [.. hairdos.Select(hair => hair.ToMesh(wardrobe.Figure))];
        OwnHair = wardrobe.HairStyles[0](wardrobe.OwnHair).ToMesh(wardrobe.Figure);
        BrowPictures = [.. wardrobe.BrowOutlines.Select(outline => Brows.Paint(outline, wardrobe.RealismFace.BrowColour))];
        Cartoon = new Character(wardrobe.Title, wardrobe.Figure, wardrobe.CartoonFace, hairdos[0], Clothes[0]);
        Realism = Cartoon with { Face = wardrobe.RealismFace };
        CartoonPaint = new FacePaint(wardrobe.CartoonFace, hairdos[0].Fringe);
        _cartoonBody = BareBody.Build(wardrobe.Figure, wardrobe.CartoonFace.Tone);
        _realismBody = BareBody.Build(wardrobe.Figure, wardrobe.RealismFace.Tone);
        _realismFace = new RealismFace(wardrobe.Figure, new FacePaint(wardrobe.RealismFace, hairdos[0].Fringe), BrowPictures[0])
            .Meshes(Prefix, wardrobe.RealismFace);
    }

    public Wardrobe Wardrobe { get; }

    public Character Cartoon { get; }

    public Character Realism { get; }

    public FacePaint CartoonPaint { get; }

    public Outfit[] Clothes { get; }

    /// <summary>Undyed.</summary>
    public AvatarMesh[] HairStyles { get; }

    public AvatarMesh OwnHair { get; }

    public byte[][] BrowPictures { get; }

    /// <summary>What the names in the realism model start with.</summary>
    public string Prefix => "Velto_" + Wardrobe.Who;

    public AvatarMesh CartoonBodyUnder(Outfit outfit) => new("Body", [_cartoonBody.Without(outfit.Covers)]);

    public AvatarMesh RealismBodyUnder(Outfit outfit) => new(Prefix + "_body", [_realismBody.Without(outfit.Covers)]);

    /// <summary>The VRM model without hair and clothes. The app looks for her face at the root, and for his in a group.</summary>
    public AvatarModel CartoonTemplate()
    {
        // Whatever is in "face_01" takes the skin colour, but only in a group are the meshes beside it driven too.
        AvatarMesh face = new FaceBuilder(CartoonPaint, Wardrobe.Figure).Mesh(Cartoon.Face, FaceShapes.All)
            with { Name = "face_01", Group = Wardrobe.IsGirl ? null : "group" };
        AvatarMesh[] meshes = Wardrobe.IsGirl ? [face] : [face.Part(face.Name, ..1), face.Part("features_01", 1..)];
        return Cartoon.Model([.. meshes, new AvatarMesh("Body", [_cartoonBody])]) with
        {
            Groups = face.Group is null ? Slots : [face.Group, .. Slots],
            Components = node =>
            [
                new
                {
                    kind = "suit",
                    hairSlot = node(Slots[0]),
                    clothSlot = node(Slots[1]),
                    accessorySlot = node(Slots[2]),
                    root = node("Hips"),
                    body = node("Body"),
                    isFemale = Wardrobe.IsGirl,
                },
            ],
        };
    }

    /// <summary>The realism model without hair and clothes, with the body that goes under its first clothes.</summary>
    public AvatarModel RealismTemplate() =>
        Realism.Model([.. _realismFace.Append(RealismBodyUnder(Clothes[0])).Select(mesh => mesh with { Group = Prefix + "_01" })]) with
        {
            Groups = [Prefix + "_01", .. Slots],
        };
}
