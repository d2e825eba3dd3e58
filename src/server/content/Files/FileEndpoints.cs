using SkiaSharp;

namespace Velto.Server;

/// <summary>Takes uploads, and serves them and the published files.</summary>
internal sealed class FileEndpoints(ServerContext server) : IEndpointGroup
{
    public void Map(Routes routes)
    {
        var options = server.Options;
        routes.Enveloped(HttpMethods.Post, "/api/user/upload", http => ReceiveAsync(http, options.MaxPictureBytes, PictureExtension));
        routes.Enveloped(HttpMethods.Post, "/api/user/uploadFile", http => ReceiveAsync(http, options.MaxFileBytes, FileExtension));
        routes.Get(FileShelf.Prefix + "{name}", http => Replies.FileAsync(http, server.Files.Find(NameIn(http))));
        routes.Get(UploadStore.Prefix + "{name}", http => Replies.FileAsync(http, server.Uploads.Find(NameIn(http))));
    }

    private static string NameIn(HttpContext http) => (string)http.Request.RouteValues["name"]!;

    private static string PictureExtension(string path)
    {
        using var codec = SKCodec.Create(path);
        return codec?.EncodedFormat switch
        {
            SKEncodedImageFormat.Png => ".png",
            SKEncodedImageFormat.Jpeg => ".jpg",
            SKEncodedImageFormat.Webp => ".webp",
            SKEncodedImageFormat.Gif => ".gif",
            SKEncodedImageFormat.Bmp => ".bmp",
            _ => throw new RefusedException("图片格式不支持"),
        };
    }

    private static string FileExtension(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return reader.ReadBytes(4) switch
        {
            [] => throw new RefusedException("文件为空"),
            [(byte)'g', (byte)'l', (byte)'T', (byte)'F'] => ".vrm",
            [(byte)'{' or (byte)'[', ..] => ".json",
            _ => ".bin",
        };
    }

    private async Task<object?> ReceiveAsync(HttpContext http, long maxBytes, Func<string, string> extensionOf)
    {
        using var form = await MultipartForm.ReadAsync(http, server.Folders.Uploads, maxBytes);
        return server.Uploads.Add(form.FilePath, extensionOf(form.FilePath));
    }
}
