/*
 * Tests how outfit parts are queued, downloaded, verified, cached and put on an avatar. A test
 * usually loads the "Leader" avatar, fetches the catalogue through the manager, takes parts from
 * the lists this fills and hands them to the loader. The loader works while the host runs, so
 * results are awaited as named nodes below the model or as files in the cache folder. The lists,
 * the loader and the avatar manager are shared objects reached through static accessors.
 */
using Velto.Base;
using Velto.Business.AvatarLoader;
using Velto.Communication;
using Velto.Drive;
using Velto.Server;

namespace Velto.Client.Tests;

public sealed class OutfitLoaderTests : IDisposable
{
    private readonly ClientRig _rig = new();

    private static string Catalogue => WebUrlAddress.URL_GET_ALL_INSERVICE_MATERIALLISTREQ;

    private static AvatarOutfitModeData Lists => AvatarOutfitModeData.GetInstance();

    private static AvatarOutfitCacheUtils Loader => AvatarOutfitCacheUtils.GetInstance();

    /// <summary>
    /// Looked up at every use, so it is valid only after LoadCartoonGirl has added the controller
    /// and its model has arrived.
    /// </summary>
    private static SceneObject Model => AvatarDriveManager.GetController("Leader")!.Model!;

    private static SuitManager Suit => Model.Get<SuitManager>()!;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Parts_wait_for_the_catalogue_then_dress_the_avatar_and_come_from_the_cache_next_time()
    {
        LoadCartoonGirl();
        // The catalogue is fetched past the manager, which gives the test a real part to add while
        // the loader's own lists are still empty. The part has to wait and must not get lost.
        OutfitDataMaterials catalogue = FetchAside();
        Add(catalogue.materials!.First(each => each.materialObjName == "girl-hair-1.vrm"));
        _rig.Host.Step(5);
        Assert.Empty(Lists.GetcartoonFemaleClothList());
        Assert.Empty(Suit.hairSlot!.Children);

        Fetch();
        // The first item has a category but no file names, and it must not block the two behind
        // it. The wait also includes girl-hair-1, which was queued before the catalogue came.
        Add(new OutfitItemMaterials { category = 4 }, Lists.GetcartoonFemaleClothList()[0], Lists.GetcartoonFemaleAccesoryList()[0]);
        WaitFor("girl-hair-1", "girl-cloth-0-body", "girl-accessory-0");
        Assert.True(Suit.avatarSkinnedMesh!.Enabled);
        Assert.Equal(
            (2, 2, 0), (Lists.GetcartoonMaleHairList().Count, Lists.GetcartoonMaleClothList().Count, Lists.GetrealismMaleHairList().Count));
        // No male hair was ever added, so these files show that previews are downloaded on their
        // own. Everything has to be on disk before the server stops.
        _rig.Host.RunUntil(() => !Loader.iStart && Lists.GetcartoonMaleHairList().All(each => File.Exists(Cached(each.previewObjName))));

        _rig.Server.Stop();
        // The worn cloth is remembered because the same part is added again. Its destruction
        // proves that a replacement was put on, and with the server stopped that can only come
        // from the cache.
        Transform worn = Suit.clothSlot!.Children[0];
        Add(Lists.GetcartoonFemaleClothList()[0]);
        _rig.Host.RunUntil(() => !worn.IsAlive);
    }

    [Fact]
    public void Two_clothes_at_once_each_wait_for_their_own_body_and_a_damaged_file_is_fetched_again()
    {
        LoadCartoonGirl();
        Fetch();
        List<OutfitItemMaterials> clothes = Lists.GetcartoonFemaleClothList();
        Directory.CreateDirectory(Cached(""));
        // The file has the right name but the wrong content, so cloth 1 can appear only if its
        // hash is checked and the file is downloaded again.
        File.WriteAllText(Cached(clothes[1].materialObjName), "damaged");
        _rig.Server.Faults.Set("/velto-assets/outfits/girl-cloth-0-body.vrm", new Fault.Reply("", 404));

        Add([.. clothes]);
        WaitFor("girl-cloth-1-body");
        // Cloth 0 itself arrives while its body gets a 404. Waiting for both signs and a few more
        // steps gives the loader time to dress it wrongly with the body of cloth 1.
        _rig.Host.RunUntil(() => _rig.ReadLog().Contains("ClothesDowFile") && File.Exists(Cached(clothes[0].materialObjName)));
        _rig.Host.Step(10);

        Assert.Equal("girl-cloth-1", Assert.Single(Suit.clothSlot!.Children).Name);
    }

    [Theory]
    [InlineData("md5", "00")]
    [InlineData("bodyMd5", null)]
    [InlineData("materialObjName", "../girl-cloth-0.vrm")]
    [InlineData("materialBodyObjName", "/tmp/girl-cloth-0-body.vrm")]
    public void A_wrong_hash_or_a_hostile_name_ends_the_load_and_dresses_nothing(string field, string? value)
    {
        LoadCartoonGirl();
        Fetch();
        OutfitItemMaterials cloth = Lists.GetcartoonFemaleClothList()[0];
        // The field is set by name through reflection, so renaming it in OutfitItemMaterials makes
        // GetField return null and this line throw.
        typeof(OutfitItemMaterials).GetField(field)!.SetValue(cloth, value);

        Add(cloth);
        _rig.Host.RunUntil(() => !Loader.iStart);
        // A hair added after the failure must still load, which shows that the failed part has
        // left the queue.
        Add(Lists.GetcartoonFemaleHairList()[0]);
        WaitFor("girl-hair-0");

        Assert.Contains("ClothesDowFile", _rig.ReadLog());
        Assert.Empty(Suit.clothSlot!.Children);
        Assert.False(File.Exists(Cached("../girl-cloth-0.vrm")));
    }

    [Fact]
    public void A_verified_file_does_not_pass_for_another_hash_and_a_hostile_preview_is_refused()
    {
        // WriteAllText writes no byte order mark, so the file is exactly the three bytes of "abc",
        // whose SHA-256 is the long value below. The same file is then checked against "00", so an
        // earlier success must not be reused for another hash.
        File.WriteAllText(_rig.Folder.File("part.vrm"), "abc");
        string? error = null;

        // The host does not run before the assertion, so the refusal has to arrive within the call
        // itself.
        AvatarOutfitServerUtils.DowItemPreviewFile(new() { previewObjName = "../x.png" }, null, null, (_, text, _) => error = text);

        Assert.NotNull(error);
        Assert.True(Loader.IsFileSha256(_rig.Folder.File("part.vrm"), "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad"));
        Assert.False(Loader.IsFileSha256(_rig.Folder.File("part.vrm"), "00"));
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"code": 200}""")]
    [InlineData(null)]
    public void An_unreadable_or_refused_catalogue_is_an_error_and_the_lists_stay_empty(string? reply)
    {
        if (reply is null)
        {
            // A null reply stands for the server's own refusal, provoked with a wrong catalogue
            // token in place of a faked answer.
            _rig.Host.World.Provide(new AppKeys { CatalogueToken = "wrong" });
        }
        else
        {
            _rig.Server.Faults.Set("/tobpinch/*", new Fault.Reply(reply));
        }

        List<string> errors = [];
        new AvatarOutfitServerUtils().GetAllReloading(Catalogue, Assert.Fail, errors.Add);
        _rig.Host.RunUntil(() => errors.Count == 1);
        // Fetch also returns after a failure, since it waits only for some result text and not for
        // filled lists.
        Fetch();

        Assert.Empty(Lists.GetcartoonFemaleHairList());
        Assert.False(AvatarOutfitAssetsManager.GetInstance().RefreshOssClient());
    }

    private static string Cached(string? name) => FilePathConfig.GetAllOutfitFolder() + name;

    /// <summary>
    /// Every part is passed with the hair category, clothes included, and the tests still expect
    /// clothes in the cloth slot.
    /// </summary>
    private static void Add(params OutfitItemMaterials[] parts) =>
        Array.ForEach(parts, part => Loader.Add(part, EOutfitCategory.HAIR_CATEGORY));

    private void LoadCartoonGirl()
    {
        bool isLoaded = false;
        // The avatar has to exist under this name before the target is set. A load error fails the
        // test through the last callback.
        VeltoDriveManager.AddAvatar("Leader", isLeader: true);
        VeltoDriveManager.SetTargetOfVelto(
            null, _rig.Server.Addresses.Shaping + "/config?style=1&gender=1", () => isLoaded = true, Assert.Fail);
        _rig.Host.RunUntil(() => isLoaded);
    }

    private void Fetch()
    {
        AvatarOutfitAssetsManager.GetInstance().GetAllReloading(Catalogue);
        _rig.Host.RunUntil(() => AvatarOutfitAssetsManager.GetInstance().GetAllMaterialResult().Length > 0);
    }

    /// <summary>Without the manager, so that the loader still has no catalogue.</summary>
    private OutfitDataMaterials FetchAside()
    {
        var service = new AvatarOutfitServerUtils();
        service.GetAllReloading(Catalogue, null, Assert.Fail);
        // The result is read only once this flag is set, because the request completes while the
        // host runs.
        _rig.Host.RunUntil(() => service.IsOssClientState);
        return Json.Read<AvatarOutfitBean>(service.AllMaterialResult)!.data!;
    }

    private void WaitFor(params string[] packages) =>
        _rig.Host.RunUntil(() => packages.All(name => Model.Transform.FindDeep(name) is not null));
}
