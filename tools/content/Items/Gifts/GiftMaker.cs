using Velto.Vrm;
using static Velto.Content.Items.Paint;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>Makes the two gifts that viewers throw: a parcel and a heart.</summary>
internal sealed class GiftMaker : IContentMaker
{
    public void Make(ContentFolder folder)
    {
        using var host = new HeadlessHost();
        PackageComponents.Register<Thrown>("gift", (gift, fields) =>
        {
            fields.Nodes("effects", [.. gift.Transform.Children]);
            fields.Component("audio", gift.Owner.Get<AudioSource>());
        });
        PackageWriter.Save(folder.Resource("Gifts/Bilibili/Gift1.glb"), Gift("Gift1", Parcel, GiftSounds.Bonk()));
        PackageWriter.Save(folder.Resource("Gifts/Bilibili/Gift2.glb"), Gift("Gift2", Heart, GiftSounds.Chime()));
    }

    private static SceneObject Gift(string name, Action<Toy> model, AudioClip sound)
    {
        SceneObject gift = Part(name, model);
        gift.Layer = Layers.Gift;
        gift.Add<SphereCollider>(ball => ball.Radius = 5.5f * Centimetre);

        // Gravity also builds up speed while the gift is steered; the drag keeps that to a soft toy's fall.
        gift.Add<RigidBody>(body => (body.Mass, body.Drag, body.AngularDrag, body.Bounciness) = (0.2f, 2.5f, 0.6f, 0.55f));
        gift.Add<AudioSource>(source => source.Clip = sound);
        gift.Add<Thrown>();
        foreach (SceneObject effect in (SceneObject[])[GiftEffects.Stun(), GiftEffects.Stars(), GiftEffects.Hearts()])
        {
            effect.Transform.SetParent(gift.Transform);
            effect.SetActive(false);
        }

        return gift;
    }

    private static void Parcel(Toy toy)
    {
        toy.Ball(Sky, V(0, -0.7f, 0), V(4.2f, 3.6f, 4.2f), roundness: 0.22f);
        toy.Ball(Sky, V(0, 2.5f, 0), V(4.7f, 1.1f, 4.7f), roundness: 0.22f);
        toy.Round(Vector3.Up, 2, half => toy.At(default, V(0, 90 * half, 0), () =>
        {
            toy.Ball(Plain(Rose), V(0, -0.7f, 0), V(0.9f, 3.75f, 4.35f), roundness: 0.22f);
            toy.Ball(Plain(Rose), V(0, 2.5f, 0), V(0.9f, 1.25f, 4.85f), roundness: 0.22f);
        }));
        toy.Both(() => toy.Ring(Rose, V(2, 5.1f, 0), 1.3f, 0.55f, V(90, 0, 0)));
        toy.Ball(Rose, V(0, 4.2f, 0), 1);
    }

    private static void Heart(Toy toy)
    {
        toy.Cushion(Rose, Outlines.Heart, default, 6, 3.3f);
        toy.Round(Vector3.Up, 2, _ => toy.Ball(Plain(White), V(2.7f, 2.5f, 2.35f), V(0.7f, 1.1f, 0.3f), V(-20, 22, 35)));
    }

    /// <summary>Is written into a package as what the app reads as a gift; the gift's children are its effects.</summary>
    private sealed class Thrown : Component;
}
