/*
 * Starts the server and blocks the calling thread until SIGINT or SIGTERM completes a task.
 * Leaving the method disposes in reverse order: the server first, then the signal registrations,
 * so signals are still caught while it shuts down.
 */
using System.Runtime.InteropServices;

namespace Velto.Server;

/// <summary>Runs the server alone until the process is asked to end.</summary>
public static class ServerCommand
{
    /// <exception cref="ServerStartException">The server cannot start.</exception>
    public static void Run(ServerOptions options)
    {
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var server = LocalServer.Start(options);
        options.Terminal.WriteLine($"The server is running. Connect with: ./run --server {server.Addresses.Origin}");
        options.Terminal.WriteLine($"SMS codes appear here and in {server.Folders.SmsInbox}. Ctrl+C stops it.");
        ended.Task.Wait();

        void End(PosixSignalContext signal)
        {
            // Without this the signal's default action would end the process before the server is
            // disposed.
            signal.Cancel = true;
            ended.TrySetResult();
        }
    }
}
