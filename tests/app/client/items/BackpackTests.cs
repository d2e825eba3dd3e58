/*
 * Tests the backpack from the server's item list through download, hash check and unpacking to a
 * prop in the avatar's hand or a playing motion. The constructor takes the rig live, so a user is
 * signed in and an avatar is bound. Tests get an item from a fresh server list, sometimes alter it
 * or its archive, and pass it to KnapsackUseUtils, whose success and failure callbacks are turned
 * into a bool by Outcome. The download cache, the stored hand choices and the server's fault table
 * are shared by the steps within a test, so their order matters.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Velto.Base;
using Velto.Business.Knapsack;
using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Server;
using static Velto.HostClint.Common.KnapsackServerDataUtils;

namespace Velto.Client.Tests;

public sealed class BackpackTests : IDisposable
{
    private const string Downloads = "/velto-assets/backpack/*";

    private readonly ClientRig _rig = new();
    private readonly AvatarController _avatar;

    public BackpackTests() => _avatar = _rig.GoLive();

    private static KnapsackUseUtils Backpack => KnapsackUseUtils.GetInstance();

    private static string? Token => UserManager.GetUserInfo()!.token;

    private static string AvatarName => UserHelper.GetUserAvatarName()!;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_prop_in_use_comes_from_the_server_into_the_hand_and_later_from_the_cache()
    {
        KnapsackItemBean fan = InUse("tuanshan");
        Backpack.InitHistoryKnapsack(AvatarName, _rig.UserId, Token);
        _rig.Host.RunUntil(() => Holds(HumanoidBone.RightHand, "tuanshan"));
        Assert.StartsWith(FilePathConfig.GetAllBackpackFile(), KnapsackManager.GetHandHandle("tuanshan")!.BasePath);
        Assert.Null(KnapsackManager.GetHandHandle("radish"));

        // The user's own choice of hand outlasts the item's, and the cache needs no storage.
        VeltoDriveManager.SetHandHandleSide(AvatarName, isLeft: true, isRight: false);
        // From here any download fails, so the load below can succeed only from the cache. The
        // same fault makes the load with the altered hash fail, since that one has to go to the
        // server.
        _rig.Server.Faults.Set(Downloads, new Fault.Reply("", 404));
        fan = Item(HAND_PROPS_MODEL, "tuanshan");
        // The item's flags are crossed with the hands: prop_select_right stands for the left hand.
        // The stored left-hand choice therefore reads as right true and left false.
        Assert.True(fan is { isChecked: true, prop_select_right: true, prop_select_left: false });
        Assert.True(LoadProp(fan) && Holds(HumanoidBone.LeftHand, "tuanshan"));
        // The storage credentials that come with the item must appear neither on the console nor
        // in the file log.
        Assert.False(_rig.Host.Logged(fan.ossAccessSecret!) || _rig.ReadLog().Contains(fan.ossSecurityToken!));

        // A newer archive under the same name is not answered from the cache.
        fan.md5 = "0";
        Assert.False(LoadProp(fan));
    }

    [Theory]
    [InlineData("tuanshan", true, false, false)]
    [InlineData("tuanshan", false, false, false)]
    [InlineData("radish", true, true, false)]
    public void A_listed_prop_in_use_takes_the_sides_and_arm_lock_stored_for_it_even_neither_hand(
        string name, bool left, bool right, bool lockArm)
    {
        // Read before the record is stored, so it holds the item's own sides. They must come back
        // unchanged when the stored record belongs to another prop, as in the radish case.
        KnapsackItemBean own = InUse("tuanshan");
        Store(new HandHandleGesture { Name = name, IsUseLeft = left, IsUseRight = right, LeftIsLockArm = lockArm });

        KnapsackItemBean fan = Item(HAND_PROPS_MODEL, "tuanshan");

        // For a stored (true, false, false) the item must give prop_select_right true and
        // prop_select_left false, the crossed reading of the hands. With both sides false the prop
        // is in neither hand, which is a valid choice and not a missing one.
        var expected = name == fan.name ? (left, right, lockArm) : (own.prop_select_right, own.prop_select_left, own.is_lock_arm);
        Assert.Equal(expected, (fan.prop_select_right, fan.prop_select_left, fan.is_lock_arm));
    }

    [Fact]
    public void At_the_start_a_prop_goes_into_the_hand_that_was_stored_for_it_and_not_into_the_record_it_is_just_written_to()
    {
        KnapsackItemBean fan = InUse("tuanshan");
        Assert.True(fan is { prop_select_left: true, prop_select_right: false });
        // Stored after the item was listed, so the item still asks for the right hand while the
        // record says left. With isInit set, the record has to win.
        Store(new HandHandleGesture { Name = "tuanshan", IsUseLeft = true });

        Assert.True(Outcome((success, fail) => Backpack.LoadHandProp(AvatarName, fan, success, fail, isInit: true)));

        Assert.True(Holds(HumanoidBone.LeftHand, "tuanshan") && !Holds(HumanoidBone.RightHand, "tuanshan"));
    }

    [Fact]
    public void A_sound_archive_is_fetched_once_and_again_only_when_its_folder_is_gone()
    {
        KnapsackItemBean radish = Item(HAND_PROPS_MODEL, "radish");
        Assert.True(LoadProp(radish) && LoadProp(radish));
        // Two loads make one download. After the folder is deleted a third load makes the second,
        // so the presence of the unpacked folder decides as well.
        Assert.Equal(1, _rig.Server.Faults.Seen(Downloads));

        string unpacked = FilePathConfig.GetAllBackpackFile() + "radish";
        Directory.Delete(unpacked, recursive: true);
        Assert.True(LoadProp(radish) && Directory.Exists(unpacked));
        Assert.Equal(2, _rig.Server.Faults.Seen(Downloads));
    }

    [Fact]
    public void Expressions_and_actions_are_fetched_and_played()
    {
        string catalogue = File.ReadAllText(Path.Combine(ProjectFolders.Content, "server/objects/backpack/catalogue.json"));
        // Gives two catalogue entries the name Shouting. The lookup by name has to cope with the
        // duplicate and still load an expression.
        string withNameTwice = catalogue.Replace("\"Sweatdrop\"", "\"Shouting\"");
        _rig.Server.PutObject("backpack/catalogue.json", System.Text.Encoding.UTF8.GetBytes(withNameTwice));
        Backpack.GetHoKetExpression(_rig.UserId, Token, "Shouting");
        _rig.Host.RunUntil(() => SceneObject.Find("Shouting") is not null);
        // The name is found in lower case too, and the expression file lies beside the effect file
        // under the same name plus ".txt".
        Assert.True(KnapsackManager.GetSpecialExpression("shouting") is { } info && info.ExpressionFile == info.VfxFile + ".txt");

        foreach (string name in (string[])["Cheering", "AiNi"])
        {
            Assert.True(Outcome((success, fail) => Backpack.LoadEAnim(Item(SPECIAL_ACTION_MODEL, name), isLoop: true, success, fail)));
            _rig.Host.RunFor(1);
            Assert.True(_avatar.IsPresetMotionPlaying);
            // Stopped in each round so that the next check of IsPresetMotionPlaying cannot be met
            // by the motion before it.
            VeltoDriveManager.StopPresetAction();
        }

        KnapsackItemBean unknownKind = Item(SPECIAL_ACTION_MODEL, "AiNi");
        unknownKind.datatype = 3;
        List<bool> outcomes = [];
        // An unknown kind calls neither callback, so Outcome would wait in vain here. The test
        // runs for a second and expects an empty list.
        Backpack.LoadEAnim(unknownKind, isLoop: false, () => outcomes.Add(true), () => outcomes.Add(false));
        _rig.Host.RunFor(1);
        Assert.True(outcomes.Count == 0 && !_avatar.IsPresetMotionPlaying);
    }

    /// <summary>
    /// Where LeavesNothing is true, the cache must afterwards hold nothing but the "other" folder.
    /// Where it is false, the archive itself is accepted and the failure comes later, so the cache
    /// is not checked. Keep those cases last, because files they leave could fail the check of a
    /// true case placed after them.
    /// </summary>
    [Fact]
    public void Whatever_is_wrong_with_an_item_gives_the_error_registers_nothing_and_harms_no_other_file()
    {
        string cache = FilePathConfig.GetAllBackpackFile(), outside = Path.GetFullPath(cache + "../outside.zip");
        ItemStage.Replace(cache + "other/kept.txt", "kept");
        ItemStage.Replace(outside, "kept");
        (string Case, bool LeavesNothing, Action<KnapsackItemBean> Spoil)[] cases =
        [
            ("wrong hash", true, item => Serve(item, _ => { }, isListed: false)),
            ("no such object", true, item => item.objName = "gone.zip"),
            ("escaping archive name", true, item => item.objName = "../outside.zip"),
            ("archive name without a stem", true, item => item.objName = ".zip"),
            ("archive name without a dot", true, item => item.objName = "other"),
            ("escaping entry", true, item => Serve(item, zip => zip.CreateEntry("radish/../../../outside.txt"))),
            ("no top folder", true, item => Serve(item, zip => zip.Entries.ToList().ForEach(entry => entry.Delete()))),
            ("no transform", false, item => Serve(item, zip => zip.GetEntry("radish/HandleTransform/Male.txt")!.Delete())),
            ("no model", false, item => Serve(item, zip => zip.GetEntry("radish/Model/radish")!.Delete())),
            ("escaping item name", false, item => Serve(item, _ => item.name = "../Model/radish")),
        ];

        Assert.All(cases, each =>
        {
            // Listed afresh for each case, so one case's changes to the item do not reach the
            // next. Archives put into the bucket by Serve do stay there.
            KnapsackItemBean item = Item(HAND_PROPS_MODEL, "radish");
            each.Spoil(item);
            Assert.False(LoadProp(item));
            Assert.Null(KnapsackManager.GetHandHandle(item.name!));
            Assert.True(!each.LeavesNothing || Directory.GetFileSystemEntries(cache) is [string only] && only.EndsWith("other"));
        });
        _rig.Host.Step();
        Assert.Equal("加载道具失败", _rig.Tips[^1]);
        Assert.Equal("keptkept", File.ReadAllText(outside) + File.ReadAllText(cache + "other/kept.txt"));
        Assert.Empty(Directory.GetFiles(_rig.Folder.Path, "outside.txt", SearchOption.AllDirectories));
        // The last cases left spoiled archives in the bucket, so a sound one is served again. Its
        // success shows that the earlier failures do not block the item.
        Assert.True(LoadProp(Serve(Item(HAND_PROPS_MODEL, "radish"), _ => { })) && Holds(HumanoidBone.RightHand, "radish"));
    }

    [Fact]
    public void The_lists_need_the_users_own_token_and_leave_out_items_with_bad_attributes()
    {
        // A wrong token, another user's id and a missing token must each give no data.
        Assert.All([List(_rig.UserId, "wrong"), List(_rig.UserId + 1, Token), List(_rig.UserId, null)], Assert.Null);
        UpdateInUserAssetReq(_rig.UserId, Token, assetId: 0, inUse: 1);
        _rig.Host.RunFor(1);
        // An asset id of 0 is rejected in the client: no request arrives even after a second.
        Assert.Equal(0, _rig.Server.Faults.Seen("/userpackage/user/UpdateInUseAssetReq"));

        // One item gets broken JSON and one no attributes at all. Both are skipped without an
        // exception, and the one remaining hand prop is still returned.
        KnapsackAllBean list = List(_rig.UserId, Token)!;
        (list.assets![0]!.attrs, list.assets[1]!.attrs) = ("{", null);
        Assert.Equal(["little_lion"], GetKnapsackItemData(list, HAND_PROPS_MODEL).Select(item => item.name));
        Assert.Equal(3, Json.Read<List<KnapsackPropBean>>(GetPropData())!.Count);
        Assert.All([GetAccessoryData(), GetFacialExpressionData(), GetAnimData(), GetMountDada()], text => Assert.Contains("name", text));
    }

    private KnapsackAllBean? List(int userId, string? token)
    {
        string? reply = null;
        // Both callbacks fill the same variable, so the wait ends on a refusal too. The refusal is
        // parsed like a normal answer and has null data.
        GetServerAvailableAssetListReq(userId, token, body => reply = body, error => reply = error);
        _rig.Host.RunUntil(() => reply is not null);
        return Json.Read<ApiObjResponse<KnapsackAllBean>>(reply)!.data;
    }

    /// <summary>Marks a prop as in use on the server and lists it again.</summary>
    private KnapsackItemBean InUse(string name)
    {
        UpdateInUserAssetReq(_rig.UserId, Token, Item(HAND_PROPS_MODEL, name).assetId, 1);
        // The request is not finished when the call returns. Listing again before this log line
        // appears could still give the item as not in use.
        _rig.Host.RunUntil(() => _rig.Host.Logged("UpdateInUserAssetReq======>"));
        return Item(HAND_PROPS_MODEL, name);
    }

    private static void Store(HandHandleGesture choice) => DataCacheHelper.SaveObject(AvatarController.KeyHandHandle, choice);

    private KnapsackItemBean Item(string type, string name) =>
        GetKnapsackItemData(List(_rig.UserId, Token)!, type).First(item => item.name == name);

    /// <summary>Puts a changed copy of the radish's archive into the bucket, under the item's key.</summary>
    private KnapsackItemBean Serve(KnapsackItemBean item, Action<ZipArchive> change, bool isListed = true)
    {
        var bytes = new MemoryStream();
        // Written into an empty stream because one built directly on the array could not grow,
        // which an update may need.
        bytes.Write(File.ReadAllBytes(Path.Combine(ProjectFolders.Content, "server/objects/backpack/radish.zip")));
        // The archive writes its changes when it is disposed, so the bytes must be read after this
        // block. Disposing also closes the stream, but ToArray still works on a closed
        // MemoryStream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Update))
        {
            // Makes the bytes differ from the listed archive even if the change does nothing, as
            // the wrong-hash case needs.
            zip.Comment = "changed";
            change(zip);
        }

        _rig.Server.PutObject(item.objectDir + item.objName, bytes.ToArray());
        // The md5 field is given a SHA-256 hash in lower-case hex. With isListed false it keeps
        // the old value, so the download no longer matches it.
        item.md5 = isListed ? Convert.ToHexStringLower(SHA256.HashData(bytes.ToArray())) : item.md5;
        return item;
    }

    private bool LoadProp(KnapsackItemBean item) =>
        Outcome((success, fail) => Backpack.LoadHandProp(AvatarName, item, success, fail, isInit: false));

    private bool Outcome(Action<Action, Action> load)
    {
        List<bool> outcomes = [];
        load(() => outcomes.Add(true), () => outcomes.Add(false));
        _rig.Host.RunUntil(() => outcomes.Count > 0);
        // Exactly one callback may have come by now. Success and failure together, or one of them
        // twice, fail the test.
        return Assert.Single(outcomes);
    }

    private bool Holds(HumanoidBone hand, string prop) => _avatar.Model!.Get<Animator>()!.GetBone(hand)!.Find(prop) is not null;
}
