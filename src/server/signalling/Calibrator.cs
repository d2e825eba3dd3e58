using System.Security.Cryptography;
using System.Text.Json;

namespace Velto.Server;

/// <summary>Has the tracker measure a user's relaxed face, keeps the result, and gives it back to the tracker at each later live.</summary>
internal sealed class Calibrator(ServerContext server, MediaServer media, SessionList sessions)
{
    // The client gives up after 15 s, so an answer must be on its way before that.
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(13);

    /// <summary>
    /// Goes by the server's own record. The address that a client sends at the start is out of date after a calibration in the same
    /// run of the app, and is never fetched.
    /// </summary>
    public void Restore(Live live)
    {
        var stored = server.Settings.Read<CalibrationSettings>(live.UserId);
        try
        {
            byte[]? bytes = server.Uploads.ReadOwn(live.UserId, stored.FaceUrl);
            media.SetNeutralFace(live.Member, bytes is null ? null : JsonSerializer.Deserialize<float[]>(bytes));
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            server.Terminal.WriteLine($"The calibration of user {live.UserId} cannot be read; the live starts without it.");
        }
    }

    public void Start(Live? live, Session session, SignalMessage request)
    {
        if (live is null)
        {
            session.Send(Result(request, new { result = 0, reason = "直播尚未开始" }));
            return;
        }

        live.Calibration?.Cancel();
        live.Calibration = new CancellationTokenSource();
        _ = RunAsync(live, request, live.Calibration.Token);
    }

    private static string Result(SignalMessage request, object data) => (request with { Command = "landmarkresult" }).Answer(data);

    private async Task RunAsync(Live live, SignalMessage request, CancellationToken cancelled)
    {
        object outcome;
        try
        {
            var duration = TimeSpan.FromSeconds(Math.Clamp(request.Number("duration"), 1, 10));
            float[]? face = await media.CalibrateAsync(live.Member, duration, cancelled).WaitAsync(Deadline, server.Clock, cancelled);
            outcome = face is null ? new { result = 0, reason = "未检测到人脸，请正对摄像头后重试" } : Keep(live, face);
        }
        catch (Exception) when (cancelled.IsCancellationRequested)
        {
            return;
        }
        catch (Exception failure)
        {
            server.Terminal.WriteLine($"A calibration failed: {failure.Message}");
            outcome = new { result = 0, reason = "标定失败，请重试" };
        }

        // The socket may have been replaced in the meantime.
        sessions.Of(live.UserId)?.Send(Result(request, outcome));
    }

    private object Keep(Live live, float[] face)
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(face);
        string address = server.Uploads.AddFor(live.UserId, bytes, ".json");
        string md5 = Convert.ToHexStringLower(MD5.HashData(bytes));
        server.Settings.Change<CalibrationSettings>(live.UserId, stored =>
        {
            server.Uploads.Release(live.UserId, stored.FaceUrl);
            (stored.FaceUrl, stored.FaceMd5) = (address, md5);
        });
        return new { result = 1, faceLandmarkUrl = address, landmarkMd5 = md5, shelterLandmarkUrl = "", shelterLandmarkMd5 = "" };
    }
}
