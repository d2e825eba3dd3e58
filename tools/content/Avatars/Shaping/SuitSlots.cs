using Velto.Vrm;

namespace Velto.Content.Avatars;

/// <summary>Is written into a package as what the app reads as the outfit slots of a model.</summary>
internal sealed class SuitSlots : Component
{
    public const string Kind = "suit";

    public Transform? Root { get; set; }

    public Transform? Body { get; set; }

    public bool IsFemale { get; set; }

    public static void Register()
    {
        PackageComponents.Register<SuitSlots>(Kind, (slots, fields) =>
        {
            fields.Node("hairSlot", slots.Transform.Find("HairSlot"));
            fields.Node("clothSlot", slots.Transform.Find("ClothSlot"));
            fields.Node("accessorySlot", slots.Transform.Find("AccessorySlot"));
            fields.Node("root", slots.Root);
            fields.Node("body", slots.Body);
            fields.Value("isFemale", slots.IsFemale);
        });
        PackageComponents.Register<Follower>("suitFollower", (_, _) => { });
    }

    /// <summary>Marks an outfit whose rig the app is to pose like its wearer's.</summary>
    public sealed class Follower : Component;
}
