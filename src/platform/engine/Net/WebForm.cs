/*
 * Collects fields and files through chained calls, then ToContent builds a new HTTP body from them
 * each time it is called. Fields keep their order, and a repeated name is sent repeatedly.
 */
using System.Net.Http.Headers;

namespace Velto.Engine;

/// <summary>The fields of a POST. It is sent URL-encoded, or as multipart data once it holds a file.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];
    private readonly List<(string Name, byte[] Content, string FileName, string ContentType)> _files = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public WebForm AddField(string name, string? value)
    {
        _fields.Add(new(name, value ?? ""));
        return this;
    }

    public WebForm AddField(string name, long value) => AddField(name, FormattableString.Invariant($"{value}"));

    /// <param name="fileName">By default the field's name with ".dat".</param>
    public WebForm AddFile(string name, byte[] content, string? fileName = null, string contentType = "application/octet-stream")
    {
        // Keeps the caller's array without copying it, so changes made to it before sending are
        // sent too.
        _files.Add((name, content, fileName ?? name + ".dat", contentType));
        return this;
    }

    internal HttpContent ToContent()
    {
        // URL-encoding has no place for a file's name and type, so a single file switches the
        // whole form to multipart.
        if (_files.Count == 0)
        {
            return new FormUrlEncodedContent(_fields);
        }

        var parts = new MultipartFormDataContent();
        _fields.ForEach(field => parts.Add(new StringContent(field.Value), field.Key));
        foreach ((string name, byte[] content, string fileName, string contentType) in _files)
        {
            // A malformed content type throws here, not in AddFile.
            parts.Add(new ByteArrayContent(content) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } }, name, fileName);
        }

        return parts;
    }
}
