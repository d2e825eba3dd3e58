using Velto.Vrm;

namespace Velto.Content.Items;

/// <summary>Makes the built-in props, accessories, pet and expressions, and the floor that gifts land on.</summary>
internal sealed class ItemMaker : IContentMaker
{
    public void Make(ContentFolder folder)
    {
        using var host = new HeadlessHost();
        HeldProps.Write(folder);
        BodyProps.Write(folder);
        HeadAccessories.Write(folder);
        BackAccessories.Write(folder);
        PetLion.Write(folder);
        Expressions.Write(folder);
        PackageWriter.Save(folder.Resource("Gifts/Plane/GiftPlane.glb"), GiftPlane());
    }

    /// <summary>Invisible, and thick below its surface so that nothing fast falls through.</summary>
    private static SceneObject GiftPlane() =>
        new SceneObject("GiftPlane").Add<BoxCollider>(box => (box.Center, box.Size) = (new(0, -0.25f, 0), new(10, 0.5f, 10))).Owner;
}
