/*
 * Builds a girl's and a boy's avatar and writes their files in two styles. The cartoon style goes
 * out as VRM files from a background task, while the realism style is turned into scene objects,
 * photographed and saved as packages inside a headless host on the calling thread. Both read the
 * same OwnAvatar objects. Place, Wearable and Save carry the realism pieces from mesh to scene
 * object to package. The chooser picture is taken last, from the boy's saved template.
 */
using System.Text.Json;
using SkiaSharp;
using Velto.Drive;
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Content.Avatars;

/// <summary>Makes the face-shaping avatars of both styles, their outfits and style lists, and the realism boy's chooser picture.</summary>
internal sealed class OwnAvatarMaker : IContentMaker
{
    private static readonly SKColor Backdrop = 0xFFCDC6F6;

    public void Make(ContentFolder folder)
    {
        SuitManager.RegisterPackageKinds();
        // The parallel query keeps its order, so the girl is at 0 and the boy at 1, which the
        // portrait below relies on.
        OwnAvatar[] avatars = [.. new[] { Wardrobe.OfGirl, Wardrobe.OfBoy }.AsParallel().AsOrdered().Select(each => new OwnAvatar(each))];
        Task cartoon = Task.Run(() => Parallel.ForEach(avatars, avatar => WriteCartoon(folder, avatar)));
        using (new HeadlessHost())
        {
            Array.ForEach(avatars, avatar => WriteRealism(folder, avatar));
        }

        // Reads back the template that WriteRealism saved, so it must follow that loop. The first
        // host is disposed by now, and Portrait opens its own.
        File.WriteAllBytes(folder.Served("shaping/realism.png"), Portrait(folder.Resource(TemplatePath(avatars[1]))));
        // Waits until the cartoon files are written, and rethrows a failure from the task here.
        cartoon.GetAwaiter().GetResult();
    }

    private static string TemplatePath(OwnAvatar avatar) => VeltoAvatarConfig.GetModelResPath(avatar.Wardrobe.IsGirl) + ".glb";

    /// <summary>The server makes its catalogue from the names of these files.</summary>
    private static string Offered(ContentFolder folder, OwnAvatar avatar, string name) =>
        folder.Served($"objects/outfits/{avatar.Wardrobe.Who}-{name}");

    /// <summary>
    /// Writes the bare template as a resource, and each piece as a served file of its own. An
    /// outfit comes as a pair under one id: cloth-0 is the garment, and cloth-0-body is the body
    /// without the triangles that it covers.
    /// </summary>
    private static void WriteCartoon(ContentFolder folder, OwnAvatar avatar)
    {
        void Offer(string name, AvatarMesh mesh) =>
            File.WriteAllBytes(Offered(folder, avatar, name + ".vrm"), VrmWriter.Write(avatar.Cartoon.Model(mesh)));

        string template = VrmAvatarConfig.GetModelResPath(avatar.Wardrobe.IsGirl);
        File.WriteAllBytes(folder.Resource(template + ".vrm"), VrmWriter.Write(avatar.CartoonTemplate()));
        foreach ((int id, Outfit outfit) in avatar.Clothes.Index())
        {
            Offer($"cloth-{id}", outfit.Mesh);
            Offer($"cloth-{id}-body", avatar.CartoonBodyUnder(outfit));
        }

        foreach ((int id, AvatarMesh hair) in avatar.HairStyles.Index())
        {
            Offer($"hair-{id}", hair);
        }

        Offer("accessory-0", avatar.Wardrobe.Accessory());
        StoredShapes.Write(folder, avatar);
    }

    private static void WriteRealism(ContentFolder folder, OwnAvatar avatar)
    {
        string who = avatar.Wardrobe.Who, home = $"Avatar/Velto/{who}";
        // The sequences passed in are lazy, so serializing a list is also what writes its items'
        // files. Going through one twice would write them again.
        void WriteList(string kind, IEnumerable<object> data) =>
            File.WriteAllText(folder.Resource($"{home}/Config/{who}{kind}Config.json"), JsonSerializer.Serialize(new { data }));

        WriteList("Hair",
            avatar.HairStyles.Select((hair, id) => WriteItem(folder, avatar, "Hair", id, hair)).Select(item => new { thumb = item, item }));
        WriteList("Suit", avatar.Clothes.Select((outfit, id) =>
        {
            string item = WriteItem(folder, avatar, "Cloth", id, outfit.Mesh), body = $"{home}/Body/{id}";
            // The body is placed without the retargeting component that Wearable adds to hair and
            // clothes.
            Save(folder.Resource(body + ".glb"), Place(avatar, avatar.RealismBodyUnder(outfit), "Body"));
            return new { thumb = item, item, body };
        }));
        WriteList("EyeBrow", avatar.BrowPictures.Select((picture, id) =>
        {
            string texture = $"{home}/EyeBrow/{id}";
            File.WriteAllBytes(folder.Resource(texture + ".png"), picture);
            return new { thumb = texture, texture };
        }));
        // The template is saved with the first outfit and the hair in its own colour already on.
        Save(folder.Resource(TemplatePath(avatar)), Dressed(avatar));
    }

    /// <summary>Writes a built-in outfit with its picture, which the catalogue shows too.</summary>
    /// <returns>The resource path of both.</returns>
    private static string WriteItem(ContentFolder folder, OwnAvatar avatar, string kind, int id, AvatarMesh mesh)
    {
        string path = $"Outfit_1/Outfit/{avatar.Wardrobe.Title}/{kind}/{id}";
        SceneObject item = Wearable(avatar, mesh, $"{id}", null);
        Bounds bounds = Preview.BoundsOf(item);
        // A clear background leaves the item cut out, so that Mount can set it on the backdrop.
        Studio.Current.Background = Color.Clear;
        // The larger of width and height sets the size of the shot, with 15% to spare: an item 0.4
        // wide and 0.6 high gives 0.69.
        byte[] picture = Thumbnail.Mount(
            Studio.Current.Photograph(bounds.Center, 1.15f * Math.Max(bounds.Size.X, bounds.Size.Y), 20, 0, 256, 256), Backdrop);
        File.WriteAllBytes(folder.Resource(path + ".png"), picture);
        File.WriteAllBytes(Offered(folder, avatar, $"{kind.ToLowerInvariant()}-{id}.png"), picture);
        // Must come after the photograph, because Save destroys the item. That also keeps it out
        // of the next item's picture.
        Save(folder.Resource(path + ".glb"), item);
        return path;
    }

    /// <summary>
    /// Loads the bare template and fills in its SuitManager: gender, root, body renderer and the
    /// three slots. The body is found by the name that RealismBodyUnder gives it, so the two must
    /// agree. The slots are looked up in the order of OwnAvatar.Slots, which is hair, cloth,
    /// accessory.
    /// </summary>
    private static SceneObject Dressed(OwnAvatar avatar)
    {
        SceneObject model = PlainHumanoid.From(VrmWriter.Write(avatar.RealismTemplate()), "Velto_" + avatar.Wardrobe.Title);
        SuitManager suit = model.Add<SuitManager>();
        suit.EModelGender = avatar.Wardrobe.IsGirl ? EModelGender.Female : EModelGender.Male;
        suit.root = PlainHumanoid.NameAsRealism(model, avatar.Wardrobe.IsGirl ? "" : "Boy_");
        suit.avatarSkinnedMesh = model.Transform.FindDeep(avatar.Prefix + "_body")!.Owner.Get<SkinnedMeshRenderer>();
        Transform?[] slots = Array.ConvertAll(OwnAvatar.Slots, model.Transform.Find);
        (suit.hairSlot, suit.clothSlot, suit.accessorySlot) = (slots[0], slots[1], slots[2]);
        // The result can be ignored, since the slot becomes its parent and it is saved with the
        // model. The template's body is already cut for this first outfit.
        Wearable(avatar, avatar.Clothes[0].Mesh, "0", suit.clothSlot);

        // Not under a number: it is dyed already, and must not be taken for the outfit of that id.
        Wearable(avatar, avatar.OwnHair, "OwnHair", suit.hairSlot);
        return model;
    }

    /// <summary>
    /// Goes through VRM bytes in memory: the mesh is put on the realism character, written, and
    /// read back as a scene object under the given parent, or under none.
    /// </summary>
    private static SceneObject Place(OwnAvatar avatar, AvatarMesh mesh, string name, Transform? parent = null) =>
        PlainHumanoid.From(VrmWriter.Write(avatar.Realism.Model(mesh)), name, parent);

    private static SceneObject Wearable(OwnAvatar avatar, AvatarMesh mesh, string name, Transform? slot) =>
        Place(avatar, mesh, name, slot).Add<SuitBoneRetargeting>().Owner;

    /// <summary>
    /// Ends the template's life, so callers must not use it afterwards.
    /// </summary>
    private static void Save(string path, SceneObject template)
    {
        PackageWriter.Save(path, template);
        template.DestroyNow();
    }

    /// <summary>
    /// Opens the saved package, poses its first template and photographs the head. The neck and
    /// head are turned after the stance is applied, so that it does not replace their tilt.
    /// </summary>
    private static byte[] Portrait(string package)
    {
        using var host = new HeadlessHost();
        SceneObject model = Package.Open(package).Templates[0].Instantiate();
        Animator rig = model.Get<Animator>()!;
        Stance.Apply(rig, Stance.Standing, Stance.Standing);
        rig.GetBone(HumanoidBone.Neck)!.LocalRotation = Quaternion.Euler(1, 0, -2);
        rig.GetBone(HumanoidBone.Head)!.LocalRotation = Quaternion.Euler(2, 0, -3);
        // Morph weights belong to a renderer, so the smile is set on every skinned mesh under the
        // model.
        foreach (SkinnedMeshRenderer part in model.GetAllInChildren<SkinnedMeshRenderer>())
        {
            foreach ((string shape, float weight) in new[] { ("jawOpen", 60f), ("mouthSmileLeft", 42), ("mouthSmileRight", 42) })
            {
                part.SetMorphWeight(part.Mesh!.MorphIndex(shape), weight);
            }
        }

        // Lets the host run with the pose and expression set before the head's position is read
        // for the frame.
        host.RunFor(1);
        return Thumbnail.Mount(Thumbnail.Frame(rig.GetBone(HumanoidBone.Head)!.Position), Backdrop);
    }
}
