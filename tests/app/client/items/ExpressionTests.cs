/*
 * Tests facial expressions on a staged avatar: how long they hold back face tracking, how shape
 * names are matched, and what happens with bad files or a changed model. Expression files are
 * written to a temporary folder and played by path together with an effect, while packets from the
 * performer or the host's clock move time on. The last test uses the texture swapper alone,
 * without the stage's avatar.
 */
using Velto.Drive;
using static Velto.Client.Tests.ItemStage;

namespace Velto.Client.Tests;

public sealed class ExpressionTests : IDisposable
{
    private static readonly Performer Talking = new() { Shapes = [(17, 1)] };

    private readonly ItemStage _stage = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _stage.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void An_expression_shows_for_half_of_the_three_seconds_in_which_tracking_stands_back()
    {
        _stage.Avatar.Perform(Talking);
        VeltoDriveManager.PlayFaceExpression(Expression("own", "う", 80), "Vein Marks");
        (float Tracked, float Scripted, bool HasEffect) After(int packets)
        {
            _stage.Avatar.Perform(Talking, packets);
            // Rounded to 0 or 1 so that a tracked weight near either end still compares equal.
            float tracked = MathF.Round(_stage.Avatar.Weight("Fcl_MTH_A") / 100);
            return (tracked, _stage.Avatar.Weight("Fcl_MTH_U"), _stage.Find("Vein Marks") is not null);
        }

        // The checks fall after 42, 48, 87 and 96 packets in total. The scripted shape ends
        // between the first two, and tracking returns and the effect goes between the last two.
        // The file's weight of 80 shows as 64, its square divided by 100.
        Assert.Equal((0, 64, true), After(42));
        Assert.Equal((0, 0, true), After(6));
        Assert.Equal((0, 0, true), After(39));
        Assert.Equal((1, 0, false), After(9));
    }

    [Theory]
    [InlineData("MTH_A", "Fcl_MTH_A,あ")]
    [InlineData("お", "ワ,お")]
    [InlineData("Fcl_MTH_O", "Fcl_MTH_O,お")]
    [InlineData("myShape", "myShape")]
    public void A_shape_name_stands_for_its_synonyms(string name, string synonyms) =>
        Assert.Equal(synonyms.Split(','), SpecialController.GetAcceptableBsNames(name));

    [Fact]
    public void Bad_files_play_nothing_and_are_tried_again_and_a_built_in_name_wins_over_a_file()
    {
        Replace(_folder.File("junk"), "no package");
        VeltoDriveManager.PlayFaceExpression(_folder.File("late.txt"), _folder.File("missing"));
        VeltoDriveManager.PlayFaceExpression(_folder.File("junk"), _folder.File("junk"));
        _stage.Host.RunFor(3.1);
        // Two calls with two bad paths each give four warnings.
        Assert.Equal(4, _stage.Host.Lines.Count(line => line.Level == LogLevel.Warning && line.Text.Contains(_folder.Path)));

        // Writes the file that was missing above, under the same path. That it now plays shows
        // that the failure was not remembered; 50 becomes 25 by the same squaring.
        VeltoDriveManager.PlayFaceExpression(Expression("late", "MTH_E", 50), "");
        Assert.Equal(25, _stage.Avatar.Weight("Fcl_MTH_E"));
        // The file bears a built-in name but holds a mouth shape. The brow weight of 100 and the
        // mouth weight of 0 show that the built-in expression was played.
        VeltoDriveManager.PlayFaceExpression(Expression("Angry", "MTH_U", 100), "");
        Assert.Equal((0, 100), (_stage.Avatar.Weight("Fcl_MTH_U"), _stage.Avatar.Weight("Fcl_BRW_Angry")));
    }

    [Fact]
    public void The_end_of_an_expression_does_not_touch_a_model_that_was_bound_meanwhile()
    {
        Express("Vein Marks");
        _stage.Host.RunFor(1);
        _stage.Bind(BuiltIn.Character("boy"));
        Express("Vein Marks");
        // Two seconds after the first expression began, its shape's end at about 1.5 seconds has
        // passed, while the second is one second old and must still show in full.
        _stage.Host.RunFor(1);

        Assert.Equal(100, _stage.Avatar.Weight("Fcl_BRW_Angry"));
    }

    [Fact]
    public void The_texture_swapper_acts_only_when_switched_on_for_a_face_of_ten_materials()
    {
        Texture2D tears = Texture2D.Solid(Color.Blue, 1, 1);
        SkinnedMeshRenderer face = new SceneObject().Add<SkinnedMeshRenderer>();
        // The ten slots share one material, so a swap that changed it in place would show in all
        // ten and not just in slots 5 and 6.
        face.SharedMaterials = [.. Enumerable.Repeat(new Material(Shader.MToon), 10)];
        var swapper = new SpecialExpressionTxHelper();
        swapper.SwitchAvatar(face);
        // Called while the swapper is off, so it must leave no trace in the slots checked below.
        swapper.SwapTextureBrows(tears);
        swapper.IsAvailable = true;
        swapper.SwapTextureEye(tears);

        Assert.Equal([5, 6], face.SharedMaterials.Index().Where(slot => slot.Item!.MainTexture == tears).Select(slot => slot.Index));
        // A face without ten materials must switch the swapper off again, although it was on for
        // the face before.
        swapper.SwitchAvatar(new SceneObject().Add<SkinnedMeshRenderer>());
        Assert.False(swapper.IsAvailable);
    }

    private string Expression(string name, string shape, int weight)
    {
        string file = _folder.File(name + ".txt");
        // The null and the empty object after the real shape make each file also test that such
        // entries are skipped.
        Replace(file, $$"""{"Name":"x","Tag":0,"ListBlendShape":[{"Name":"{{shape}}","Weight":{{weight}}},null,{}]}""");
        return file;
    }
}
