using SkiaSharp;

namespace Velto.Server;

/// <summary>A live platform's information on its viewers. Each one's picture is a plain figure in a colour of its own.</summary>
internal sealed class ViewerEndpoints(ServerContext server) : IEndpointGroup
{
    private const string FaceRoute = "/x/face.png";
    private const int FaceSize = 120;

    public void Map(Routes routes)
    {
        routes.Get("/x/space/acc/info", http => ForViewer(http, mid =>
            Replies.JsonAsync(http, new { code = 0, message = "ok", data = new { mid, face = $"{server.Origin}{FaceRoute}?mid={mid}" } })));
        routes.Get(FaceRoute, http => ForViewer(http, mid => Results.Bytes(DrawFace(mid), "image/png").ExecuteAsync(http)));
    }

    private static Task ForViewer(HttpContext http, Func<int, Task> answer) =>
        int.TryParse(http.Request.Query["mid"], out int mid) && mid > 0
            ? answer(mid)
            : Replies.TextAsync(http, "用户不存在", "text/plain", StatusCodes.Status404NotFound);

    private static byte[] DrawFace(int mid)
    {
        using var picture = new SKBitmap(FaceSize, FaceSize);
        using var canvas = new SKCanvas(picture);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };

        // Steps of about the golden angle keep neighbouring ids far apart in hue.
        canvas.Clear(SKColor.FromHsl(mid * 137L % 360, 70, 72));
        canvas.DrawCircle(FaceSize * 0.5f, FaceSize * 0.4f, FaceSize * 0.19f, white);
        canvas.DrawCircle(FaceSize * 0.5f, FaceSize, FaceSize * 0.36f, white);
        using SKData png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
