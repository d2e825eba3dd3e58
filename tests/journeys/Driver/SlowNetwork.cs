using System.ComponentModel;
using System.Diagnostics;

namespace Velto.Journeys;

/// <summary>
/// A network of its own, in which the app and a server meet on a loopback that carries only so many bits a second,
/// so that a transfer lasts long enough to be cut in the middle. Making one needs the right to, so a test skips without it.
/// </summary>
internal sealed class SlowNetwork : IDisposable
{
    private readonly Process _holder;

    private SlowNetwork(Process holder) => _holder = holder;

    /// <summary>A program and its arguments that run a command within this network.</summary>
    public string[] Launcher => ["nsenter", $"--net=/proc/{_holder.Id}/ns/net"];

    /// <param name="rate">As tc writes it, such as "8mbit".</param>
    public static SlowNetwork Make(string rate)
    {
        // Packets of the loopback's usual size would not fit into the bucket at all. The last process of the shell holds the
        // network for as long as it lives.
        string setUp = $"ip link set lo mtu 1500 up && tc qdisc add dev lo root tbf rate {rate} burst 64kb latency 5s"
            + " && echo ready && exec sleep infinity";
        var start = new ProcessStartInfo("unshare", ["--net", "sh", "-c", setUp]) { RedirectStandardOutput = true, RedirectStandardError = true };
        Process? holder = null;
        try
        {
            holder = Process.Start(start)!;
            if (holder.StandardOutput.ReadLine() == "ready")
            {
                return new SlowNetwork(holder);
            }
        }
        catch (Win32Exception)
        {
        }

        string why = holder?.StandardError.ReadToEnd().Trim() ?? "unshare cannot be started";
        holder?.Dispose();
        Assert.Skip($"A network of its own cannot be made here: {why}");
        throw new InvalidOperationException(why);
    }

    public void Dispose()
    {
        _holder.Kill();
        _holder.WaitForExit();
        _holder.Dispose();
    }
}
