/*
 * Checks that permission requests are answered only once the host has stepped, and that a refusal
 * set beforehand holds.
 */
namespace Velto.Engine.Tests;

public sealed class PermissionsTests
{
    [Fact]
    public void A_permission_is_granted_in_the_frame_after_the_request_unless_it_is_refused()
    {
        using var host = new HeadlessHost();
        Permissions.Decide(Permissions.Microphone, granted: false);
        Permissions.Request(Permissions.Microphone, Permissions.WriteStorage);
        Assert.False(Permissions.Has(Permissions.WriteStorage));

        host.Step();
        string[] all = [Permissions.Camera, Permissions.Microphone, Permissions.ReadStorage, Permissions.WriteStorage];
        // The camera was not asked for and the microphone was refused. Reading storage counts as
        // granted although only writing was requested.
        Assert.Equal([false, false, true, true], all.Select(Permissions.Has));
    }
}
