using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Velto.Testing;

/// <summary>A real RTMP server from outside. It records what is pushed to the application "live", and refuses any other.</summary>
public sealed class NginxRtmp : IDisposable
{
    private readonly TempFolder _folder = new();
    private Process? _process;

    public NginxRtmp()
    {
        File.WriteAllText(Path.Combine(_folder.Path, "nginx.conf"), $$"""
            load_module /usr/lib/nginx/modules/ngx_rtmp_module.so;
            daemon off;
            master_process off;
            pid nginx.pid;
            events {}
            rtmp {
                access_log off;
                server {
                    listen 127.0.0.1:{{Port}};
                    application live { live on; record all; record_path {{_folder.Path}}; }
                }
            }
            """);
        Start();
    }

    public int Port { get; } = FreePort();

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public string Address(string key, string application = "live") => $"rtmp://127.0.0.1:{Port}/{application}/{key}";

    /// <summary>What was last pushed under that key.</summary>
    public Recording Recorded(string key) => new(Path.Combine(_folder.Path, key + ".flv"));

    /// <summary>Starts it, or starts it afresh, on the same port.</summary>
    public void Start()
    {
        Kill();
        _process = Process.Start("/usr/sbin/nginx", ["-p", _folder.Path, "-c", "nginx.conf", "-e", "error.log"]);
        if (!SpinWait.SpinUntil(IsListening, TimeSpan.FromSeconds(30)))
        {
            throw new InvalidOperationException(File.ReadAllText(Path.Combine(_folder.Path, "error.log")));
        }
    }

    /// <summary>Its connections stay open and new ones are accepted, but nothing is read or answered.</summary>
    public void Stall() => Process.Start("sh", ["-c", $"kill -STOP {_process!.Id}"]).WaitForExit();

    public void Kill()
    {
        _process?.Kill();
        _process?.WaitForExit();
        _process?.Dispose();
        _process = null;
    }

    public void Dispose()
    {
        Kill();
        _folder.Dispose();
    }

    private bool IsListening() => IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Any(each => each.Port == Port);
}
