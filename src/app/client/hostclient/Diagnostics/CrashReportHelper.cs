using Sentry.Extensibility;
using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>Starts the crash-report client, which stays off without an address in the settings.</summary>
public static class CrashReportHelper
{
    private const string Tag = "CRASHREPORT_INIT_STATE";

    /// <param name="user_id">Not sent: reports say nothing about who crashed.</param>
    public static void InitCrashReport(string user_id)
    {
        bool started = World.Current.Service<CrashClient>().TryStart(AppKeys.Current.CrashReports);
        int state = started ? BurialPointStateCode.CRASH_REPORT_INIT_SUCCESS : BurialPointStateCode.CRASH_REPORT_INIT_FAIL;
        BurialPointManager.GetInstance.AddPointReport(
            BurialPoinKeyConstant.CRASH_REPORT_MODE, BurialPointAssembler.CrashReportAssembler(state));
        ClientLog.Write(Tag, started ? "crashreport init success" : "crashreport init fail");
    }

    /// <summary>Reports the failures that end the process, and those that the engine catches.</summary>
    private sealed class CrashClient : IDisposable, IDiagnosticLogger
    {
        private IDisposable? _client;

        public bool TryStart(string address)
        {
            if (_client is null && WebAddress.TryParse(address, out _))
            {
                try
                {
                    _client = SentrySdk.Init(Options(address));
                    Log.Failed += Report;
                }
                catch (Exception failure) when (failure is ArgumentException or FormatException)
                {
                    // The message would repeat the address, which holds the app's id.
                    Log.Warning("The address for crash reports is not a DSN.");
                }
            }

            return _client is not null;
        }

        public void Dispose()
        {
            Log.Failed -= Report;
            _client?.Dispose();
        }

        // Its debug lines quote the address.
        bool IDiagnosticLogger.IsEnabled(SentryLevel level) => level >= SentryLevel.Warning;

        void IDiagnosticLogger.Log(SentryLevel logLevel, string message, Exception? exception, params object?[] args) =>
            Log.Warning($"Crash reports: {message} {exception?.Message}");

        private static void Report(Exception failure) => SentrySdk.CaptureException(failure);

        private SentryOptions Options(string address) => new()
        {
            Debug = true,
            DiagnosticLogger = this,
            Dsn = address,
            Release = ClientConstants.versionCodeName,
            IsGlobalModeEnabled = true,
            ShutdownTimeout = TimeSpan.FromSeconds(1),
        };
    }
}
