/*
 * Checks the drawing of portraits for models without a picture: when it happens, when it is
 * repeated and what remains if it fails. Pictures or a listing request queues the drawings and
 * gives the outline meanwhile, DrawingsFinish() waits for them, and a second listing gives the new
 * addresses. The first class uses the app's program directly. The others run a shell script, alone
 * or wrapped around that program, to imitate missing graphics, a killed process or a long wait.
 * Those scripts and the tests signal each other through files in the thumbnails folder.
 */
using System.Diagnostics;

namespace Velto.Server.Tests;

/// <summary>Models that bring no picture, drawn by the app's own program as it draws them for the app's server.</summary>
public sealed class PortraitTests : PortraitTest
{
    public PortraitTests()
        : base(DesktopProgram) => Device.LogIn(Phone);

    [Fact]
    public void A_model_without_a_picture_is_drawn_once_and_one_that_cannot_be_drawn_keeps_the_outline()
    {
        AddModel("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        AddModel("plain.vrm", Vrm("""{"extensions": {"VRM": {"meta": {"title": "Plain"}}}}"""));
        string[] waiting = Pictures;
        byte[] outline = WireDevice.Download(waiting[0]);

        // Both models share the outline's address until they are drawn. By file name plain.vrm
        // comes first and the zombie second.
        Assert.Equal(waiting[0], waiting[1]);
        DrawingsFinish();
        string[] drawn = Pictures;
        Server.Restart();

        Assert.Equal(outline, WireDevice.Download(drawn[0]));
        // The addresses must be the same after a restart: the portrait is kept and the failed
        // model stays with the outline.
        Assert.Equal(drawn, Pictures);
        Assert.Contains("plain.vrm cannot be drawn", Terminal.ToString());
        AssertDrawn(WireDevice.Download(drawn[1]));
    }

    [Fact]
    public void A_changed_model_is_drawn_again()
    {
        AddModel("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        _ = Pictures;
        DrawingsFinish();
        string zombie = Pictures[0];
        byte[] zombiePortrait = WireDevice.Download(zombie);

        AddModel("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-fridge.vrm")));
        // Straight after the change the listing must go back to the outline rather than show the
        // portrait of the old content.
        string outline = Pictures[0];
        DrawingsFinish();

        Assert.NotEqual(zombie, outline);
        Assert.NotEqual(outline, Pictures[0]);
        Assert.NotEqual(zombiePortrait, WireDevice.Download(Pictures[0]));
    }

    [Fact]
    public void A_drawing_whose_server_has_gone_ends_without_drawing()
    {
        string picture = Folder.File("portrait.png");
        string model = Samples.File("vrm/v0-zombie.vrm");
        // Starts the program with the model and the picture as its last two arguments and with a
        // piped input that the test can close.
        var start = new ProcessStartInfo(DesktopProgram[0], [.. DesktopProgram[1..], model, picture])
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
        };
        using var drawing = Process.Start(start)!;

        // As when the server is killed: the end of the input that it held open.
        drawing.StandardInput.Close();

        Assert.True(drawing.WaitForExit(TimeSpan.FromSeconds(30)), "the drawing ran on");
        Assert.False(File.Exists(picture));
    }

    [Fact]
    public void What_a_server_that_was_killed_left_half_written_is_gone_at_the_next_start()
    {
        // The folder of a model that is there, so that nothing in it is swept away as a gone model's.
        byte[] zombie = File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm"));
        AddModel("zombie.vrm", zombie);
        string thumbnails = Server.Folders.Thumbnails;
        string hash = Hash(zombie);
        // Finished files have plain names and leftovers carry a GUID. The contents are the same
        // three bytes for both, so only the name can decide what goes.
        string[] kept = [$"{hash}/portrait.png", $"{hash}/thumbnail.png", "outline.png"];
        string[] leftovers =
        [
            $"{hash}/portrait.png.{Guid.NewGuid():N}", $"{hash}/thumbnail.png.{Guid.NewGuid():N}.tmp",
            $"outline.png.{Guid.NewGuid():N}.tmp", $"{hash}/model.{Guid.NewGuid():N}.vrm",
        ];
        foreach (string name in kept.Concat(leftovers))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(thumbnails, name))!);
            File.WriteAllBytes(Path.Combine(thumbnails, name), [1, 2, 3]);
        }

        Server.Restart();

        string[] left = Directory.GetFiles(thumbnails, "*", SearchOption.AllDirectories);
        // Both sides are sorted because a directory listing promises no order.
        Assert.Equal(kept.Order(), left.Select(path => Path.GetRelativePath(thumbnails, path)).Order());
    }
}

/// <summary>A drawer that finds no graphics, as the app's does on a machine without OpenGL. It notes each try beside the portraits.</summary>
public sealed class PortraitWithoutGraphicsTests()
    : ServerTest(["sh", "-c", "echo \"$1\" >>\"$(dirname \"$2\")/../tries\"; echo 'There is no offscreen OpenGL here.' >&2; exit 2", "sh"])
{
    [Fact]
    public void Where_nothing_can_be_drawn_it_is_said_once_and_tried_again_at_the_next_start()
    {
        Device.LogIn(Phone);
        foreach (string name in new[] { "v0-zombie", "v0-fridge" })
        {
            AddModel($"{name}.vrm", File.ReadAllBytes(Samples.File($"vrm/{name}.vrm")));
        }

        string tries = Path.Combine(Server.Folders.Thumbnails, "tries");
        // The script notes each call in "tries" and exits with code 2, which tells the server that
        // the machine cannot draw.
        string[] outlines = ListAndWait();
        int firstTries = File.ReadAllLines(tries).Length;
        Server.Restart();

        // This second listing also causes the second try, so it has to run before the file is
        // counted again.
        Assert.Equal(outlines, ListAndWait());
        // Two models were waiting, but after the first try reports no graphics the second is not
        // attempted.
        Assert.Equal(1, firstTries);
        Assert.Equal(2, File.ReadAllLines(tries).Length);
        // Splitting yields one piece more than there are occurrences, so 2 means once for each
        // start.
        Assert.Equal(2, Terminal.ToString().Split("Models are not drawn here").Length - 1);
        Assert.Contains("no offscreen OpenGL", Terminal.ToString());
        // The pattern also catches half-written files such as "portrait.png." followed by a GUID.
        Assert.Empty(Directory.GetFiles(Server.Folders.Thumbnails, "portrait*", SearchOption.AllDirectories));
    }

    private string[] ListAndWait()
    {
        // Skips the two built-in characters, which have pictures of their own.
        string[] pictures = Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("image_url")[2..];
        Assert.True(Server.Run.Context.Portraits.Finished().Wait(TimeSpan.FromMinutes(2)));
        return pictures;
    }
}

/// <summary>
/// The app's drawer behind a wrapper that kills itself as the out-of-memory killer would, for one model, which it knows
/// by its content.
/// </summary>
public sealed class KilledPortraitTests()
    : PortraitTest([
        "sh", "-c", $"""[ "$(sha256sum <"$4" | cut -c1-16)" != {Hash(Victim)} ] || kill -9 $$; exec "$@" """,
        "sh", .. DesktopProgram])
{
    /// <summary>
    /// Static because its hash goes into the script passed to the base constructor, before instance
    /// members can be used. The script takes the model from $4, which relies on DesktopProgram
    /// having three parts; a change there shifts the number.
    /// </summary>
    private static readonly byte[] Victim = Vrm("""{"extensions": {"VRM": {"meta": {"title": "Victim"}}}}""");

    [Fact]
    public void A_drawing_killed_on_one_model_leaves_it_the_outline_said_in_a_line_and_the_others_drawn()
    {
        Device.LogIn(Phone);
        AddModel("a.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        AddModel("b.vrm", Victim);
        AddModel("c.vrm", File.ReadAllBytes(Samples.File("vrm/v0-cool-loops.vrm")));
        // Taken before the drawings finish, while the first model still shows the outline.
        byte[] outline = WireDevice.Download(Pictures[0]);
        DrawingsFinish();
        string[] drawn = Pictures;
        byte[][] pictures = [.. drawn.Select(WireDevice.Download)];
        Server.Restart();
        string[] afterRestart = Pictures;
        DrawingsFinish();

        Assert.Equal(outline, pictures[1]);
        Assert.All([pictures[0], pictures[2]], AssertDrawn);
        Assert.Equal(drawn, afterRestart);
        // One line in the terminal for both starts together: after the restart the killed model is
        // neither drawn nor reported again.
        Assert.Equal(
            ["b.vrm cannot be drawn, so it shows an outline: its drawing was killed by signal 9."],
            Terminal.ToString().Split(Environment.NewLine).Where(line => line.Contains("b.vrm", StringComparison.Ordinal)));
        // A killed drawing is blamed on that one model, so the third model still gets its turn.
        Assert.DoesNotContain("Models are not drawn here", Terminal.ToString());
    }
}

/// <summary>
/// The app's drawer behind a wrapper that holds the drawing of one model, the gate, until the test lets it go, so that
/// another model waits for its turn meanwhile.
/// </summary>
public sealed class ReplacedWhileWaitingTests()
    : PortraitTest([
        "sh", "-c",
        $"""
        t=$(dirname "$(dirname "$5")")
        if [ "$(sha256sum <"$4" | cut -c1-16)" = {Hash(Gate)} ]; then
            : >"$t/gated"
            while [ ! -e "$t/go" ]; do sleep 0.05; done
        fi
        exec "$@"
        """,
        "sh", .. DesktopProgram])
{
    /// <summary>
    /// The script knows this model by the first 16 hex digits of its SHA-256. It then creates
    /// "gated" and waits for "go" in the thumbnails folder.
    /// </summary>
    private static readonly byte[] Gate = Vrm("""{"extensions": {"VRM": {"meta": {"title": "Gate"}}}}""");

    [Fact]
    public void A_model_replaced_while_it_waits_for_its_turn_does_not_get_the_new_content_s_portrait()
    {
        Device.LogIn(Phone);
        byte[] zombie = File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm"));
        string thumbnails = Server.Folders.Thumbnails;
        AddModel("a.vrm", Gate);
        _ = Pictures;
        // Once "gated" exists the gate holds the turn, so the model added next is sure to wait
        // behind it.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(thumbnails, "gated")), TimeSpan.FromMinutes(1)));
        AddModel("b.vrm", zombie);
        _ = Pictures;
        // Replaces the file after the zombie was queued under its own hash but before it is read
        // for drawing.
        AddModel("b.vrm", File.ReadAllBytes(Samples.File("vrm/v0-cool-loops.vrm")));
        File.WriteAllBytes(Path.Combine(thumbnails, "go"), []);
        DrawingsFinish();
        // Portraits are filed by content hash, so one here would show the new content under the
        // zombie's hash. It must be checked before the zombie is put back, which rightly creates
        // this file.
        bool zombieKeptAnything = File.Exists(Path.Combine(thumbnails, Hash(zombie), "portrait.png"));

        byte[] loops = DrawnPicture();
        AddModel("b.vrm", zombie);
        byte[] drawnZombie = DrawnPicture();

        Assert.False(zombieKeptAnything);
        Assert.NotEqual(loops, drawnZombie);
        Assert.All([loops, drawnZombie], AssertDrawn);
        // Being replaced while waiting is no failure and must not be reported.
        Assert.DoesNotContain("b.vrm", Terminal.ToString());
    }

    /// <summary>The second model's picture once it is drawn.</summary>
    private byte[] DrawnPicture()
    {
        // The listing has to come first, since it queues the drawing that the next line waits for.
        _ = Pictures;
        DrawingsFinish();
        return WireDevice.Download(Pictures[1]);
    }
}
