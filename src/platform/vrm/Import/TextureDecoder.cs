/*
 * Makes engine textures from the pictures that the requested glTF textures refer to. Decode
 * reduces each texture to a Source, merges equal ones, and checks number, bytes and pixels before
 * it decodes anything. The decoding runs in parallel, and Finish then names and configures the
 * results one by one on the calling thread. Callers get a map from texture number to object.
 */
namespace Velto.Vrm;

/// <summary>Decodes the textures of a file side by side, once their headers have shown that they fit in memory.</summary>
internal static class TextureDecoder
{
    private const int Nearest = 9728, ClampToEdge = 33071, MirroredRepeat = 33648;

    /// <summary>The textures by their places in the file. Those with the same picture and sampling are one object.</summary>
    public static Dictionary<int, Texture2D> Decode(GltfData data, IEnumerable<int> textures)
    {
        // Distinct is needed because ToDictionary throws on a repeated key.
        Dictionary<int, Source> sources = textures.Distinct().ToDictionary(index => index, index => Describe(data, index));
        // Textures 0 and 2 with the same picture and sampling are decoded once; if only the
        // wrapping differs, the picture is decoded twice and counts twice towards the limits.
        Source[] distinct = [.. sources.Values.Distinct()];
        ModelLimits.Check(distinct.Length, ModelLimits.Textures, "textures");
        Memory<byte>[] files = Array.ConvertAll(distinct, source => data.ImageBytes(data.List("images")[source.Image]));
        ModelLimits.Check(files.Sum(file => (long)file.Length), ModelLimits.FileBytes, "bytes of pictures");
        ModelLimits.Check(files.Sum(file => ImageCodec.CountPixels(file.Span)), ModelLimits.TexturePixels, "pixels");

        // One core is left to the main thread.
        var decoded = new Texture2D?[files.Length];
        // With 8 processors this gives 4 workers, with 3 it gives 2, and with 1 it still gives 1.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) };
        // Each worker writes only its own slot, so no lock is needed, and the call returns when
        // all are done. A null result is reported later by Finish.
        Parallel.For(0, files.Length, options, i => decoded[i] = Texture2D.Decode(files[i].Span));

        Dictionary<Source, Texture2D> finished =
            distinct.Zip(decoded).ToDictionary(pair => pair.First, pair => Finish(data, pair.First, pair.Second));
        // Several numbers may lead to one object, so a change made through one of them shows in
        // the others.
        return sources.ToDictionary(pair => pair.Key, pair => finished[pair.Value]);
    }

    private static Source Describe(GltfData data, int index)
    {
        JsonView texture = data.Entry("textures", index);
        // A texture without a sampler falls through to repeat and linear filtering.
        JsonView sampler = data.List("samplers").ElementAtOrDefault(texture["sampler"].Int(-1));
        TextureFilter filter = sampler["magFilter"].Int() == Nearest ? TextureFilter.Nearest : TextureFilter.Linear;
        // The plain source is preferred, and the WebP extension is read only when that is absent.
        JsonView image = texture["source"].Exists ? texture["source"] : texture["extensions"]["EXT_texture_webp"]["source"];
        return new Source(data.IndexIn("images", image), Wrap(sampler["wrapS"]), Wrap(sampler["wrapT"]), filter);
    }

    private static TextureWrap Wrap(JsonView mode) => mode.Int() switch
    {
        ClampToEdge => TextureWrap.Clamp,
        MirroredRepeat => TextureWrap.Mirror,
        _ => TextureWrap.Repeat,
    };

    private static Texture2D Finish(GltfData data, Source source, Texture2D? texture)
    {
        if (texture is null)
        {
            throw new ModelFormatException($"Picture {source.Image} of the file cannot be decoded.");
        }

        texture.Name = data.List("images")[source.Image]["name"].Text($"image_{source.Image}");
        (texture.WrapU, texture.WrapV, texture.Filter, texture.Mipmaps) = (source.WrapU, source.WrapV, source.Filter, true);
        return texture;
    }

    /// <summary>
    /// Equality by value is what merges textures, so any new setting that Finish applies must
    /// become a field here.
    /// </summary>
    private readonly record struct Source(int Image, TextureWrap WrapU, TextureWrap WrapV, TextureFilter Filter);
}
