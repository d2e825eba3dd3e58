/*
 * Checks what ends up on disk and what is read back from it: preferences, atomic file replacement
 * and the JSON rules. The preference tests start a host on a temporary folder, and the first one
 * starts a second host there to prove that the values came from the file.
 */
using System.Runtime.Versioning;

namespace Velto.Engine.Tests;

public class StorageTests
{
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Preferences_reach_the_disk_unasked_and_survive_a_write_that_was_cut_off()
    {
        using var folder = new TempFolder();
        string file = folder.File("preferences.json");
        using (var host = new HeadlessHost(folder.Path))
        {
            Preferences.SetInt("count", 3);
            host.RunUntil(() => File.Exists(file));
            // Nothing waits for this second value to be written, so disposing the host has to save
            // it.
            Preferences.SetString("name", "小薇");
        }

        // This imitates the half-written side file of an interrupted save. The next host must read
        // the finished file instead.
        File.WriteAllText(file + ".writing", "{\"count\": {\"In");
        using (new HeadlessHost(folder.Path))
        {
            Assert.Equal((3, "小薇", 7f), (Preferences.GetInt("count"), Preferences.GetString("name"), Preferences.GetFloat("count", 7)));
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void A_file_that_is_being_replaced_is_whole_at_every_moment()
    {
        // What a reader sees at any moment is what a kill at that moment would leave.
        using var folder = new TempFolder();
        string file = folder.File("store");
        AtomicFile.Write(file, new byte[300_000]);
        // Each version consists of one repeated byte, so a short file or a mixture of two versions
        // makes the count below differ from 300,000.
        Task writer = Task.Run(() => Enumerable.Range(1, 30).ToList().ForEach(n => AtomicFile.Write(file, [.. Enumerable.Repeat((byte)n, 300_000)])));
        do
        {
            byte[] seen = File.ReadAllBytes(file);
            Assert.Equal(300_000, seen.AsSpan().Count(seen[0]));
        }
        while (!writer.IsCompleted);
        // Rethrows a failure of the writer, which would otherwise end the loop unnoticed.
        writer.Wait();
    }

    [Fact]
    public void A_damaged_preference_file_is_set_aside()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("preferences.json"), "{ broken");
        using var host = new HeadlessHost(folder.Path);

        Assert.False(Preferences.Has("anything"));
        // The broken text is kept under another name, and the preferences start out empty.
        Assert.Equal("{ broken", File.ReadAllText(folder.File("preferences.json.damaged")));
    }

    [Fact]
    public void Json_writes_nulls_keeps_defaults_and_minds_case()
    {
        Assert.Equal(
            """{"name":null,"count":5,"turn":{"x":0,"y":0,"z":0,"w":1}}""",
            Json.Write(new Sample()));

        // "Count" does not match count, which keeps its default of 5. The number 12 is read as
        // text and the text "1" as a number, and the missing x and z are 0.
        Sample read = Json.Read<Sample>("""{"Count":9,"name":12,"turn":{"y":"1","w":0}}""")!;

        Assert.Equal(("12", 5, new Quaternion(0, 1, 0, 0)), (read.name, read.count, read.turn));
    }

    public sealed class Sample
    {
        public string? name;
        public int count = 5;
        public Quaternion turn = Quaternion.Identity;
    }
}
