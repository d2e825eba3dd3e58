/*
 * Builds the characters in parallel, then takes their pictures and writes them one after another
 * in Cast's order, as a .png and a .vrm under a lower-case name.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Makes the girl and the boy that the server offers, each with its picture for the chooser.</summary>
internal sealed class CharacterMaker : IContentMaker
{
    private static readonly (Func<Character> Create, SKColor Backdrop)[] Cast = [(Girl.Create, 0xFFBFD9FA), (Boy.Create, 0xFFA8E2D4)];

    public void Make(ContentFolder folder)
    {
        var models = Cast.AsParallel().AsOrdered().Select(member => (member.Create().Dressed(), member.Backdrop)).ToList();
        foreach ((AvatarModel model, SKColor backdrop) in models)
        {
            string name = $"characters/{model.Name.ToLowerInvariant()}";
            // The picture needs a finished model, so each model is written twice: once for the
            // picture, and once more with the picture inside.
            byte[] picture = Thumbnail.Take(VrmWriter.Write(model), backdrop);
            File.WriteAllBytes(folder.Served($"{name}.png"), picture);
            File.WriteAllBytes(folder.Served($"{name}.vrm"), VrmWriter.Write(model with { Thumbnail = picture }));
        }
    }
}
