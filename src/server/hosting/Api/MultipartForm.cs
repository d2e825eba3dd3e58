/*
 * Reads a multipart post section by section, so that the upload goes to disk without being held in
 * memory. ReadAsync picks a unique path, lets ReadSectionsAsync fill the form, and returns it only
 * if a file came. The caller then owns the form and must dispose it, after moving the file if it
 * is to be kept.
 */
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Velto.Server;

/// <summary>A posted form whose "file" field is streamed to a temporary file. The name that the sender gave it is never read.</summary>
internal sealed class MultipartForm : IDisposable
{
    private const int LongestField = 16 << 10;
    private const int MostFields = 16;

    private readonly Dictionary<string, string> _fields = [];

    private MultipartForm(string folder) => FilePath = Path.Combine(folder, $"{Guid.NewGuid():N}.tmp");

    /// <summary>Deleted with the form, unless it has been moved away.</summary>
    public string FilePath { get; }

    public string this[string name] => _fields.GetValueOrDefault(name, "");

    public static async Task<MultipartForm> ReadAsync(HttpContext http, string folder, long maxFileBytes)
    {
        // The limit is ours to enforce, so that a sender who passes it gets a refusal it can show instead of a cut connection.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        var form = new MultipartForm(folder);
        try
        {
            await form.ReadSectionsAsync(http.Request, maxFileBytes);
            // The file exists once a "file" section has begun, so an empty upload is accepted.
            return File.Exists(form.FilePath) ? form : throw RefusedException.BadField("file");
        }
        catch (Exception failure)
        {
            // Removes a partial upload on every failure. The stream on it is closed by then, as
            // the exception has already left its scope.
            form.Dispose();
            if (failure is IOException or InvalidDataException)
            {
                throw new RefusedException("上传失败，请重试");
            }

            throw;
        }
    }

    /// <summary>
    /// File.Delete ignores a missing file, which covers both a moved upload and a form that failed
    /// before its file was created.
    /// </summary>
    public void Dispose() => File.Delete(FilePath);

    private static async Task CopyAsync(Stream source, Stream target, long limit)
    {
        byte[] buffer = new byte[32 << 10];
        while (await source.ReadAsync(buffer) is > 0 and int count)
        {
            // Checked before writing, so the target never exceeds the limit, while exactly the
            // limit is allowed: a text field may have 16,384 bytes. Position equals the bytes
            // copied so far because each target starts empty.
            if (target.Position + count > limit)
            {
                throw new RefusedException("文件过大");
            }

            await target.WriteAsync(buffer.AsMemory(0, count));
        }
    }

    private async Task ReadSectionsAsync(HttpRequest request, long maxFileBytes)
    {
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type) || type.Boundary.Length is 0 or > 128)
        {
            throw RefusedException.BadField("file");
        }

        var reader = new MultipartReader(type.Boundary.ToString(), request.Body);
        // The file counts as a section too. After 16 sections reading stops without an error, and
        // later ones are ignored.
        for (int count = 0; count < MostFields && await reader.ReadNextSectionAsync() is { } section; count++)
        {
            string name = section.GetContentDispositionHeader()?.Name.ToString() ?? "";
            if (name == "file")
            {
                // A second "file" section overwrites the first, and the limit applies to each
                // separately.
                await using var file = File.Create(FilePath);
                await CopyAsync(section.Body, file, maxFileBytes);
            }
            else
            {
                using var text = new MemoryStream();
                await CopyAsync(section.Body, text, LongestField);
                // The last value of a repeated name wins.
                _fields[name] = System.Text.Encoding.UTF8.GetString(text.ToArray());
            }
        }
    }
}
