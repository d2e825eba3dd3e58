namespace Velto.Content.Avatars;

/// <summary>Makes the girl and the boy that the server offers, each with its picture for the chooser.</summary>
internal sealed class CharacterMaker : IContentMaker
{
    public void Make(ContentFolder folder)
    {
        Func<Character>[] cast = [Girl.Create, Boy.Create];
        foreach (AvatarModel model in cast.AsParallel().Select(create => create().Dressed()).ToList())
        {
            string name = $"characters/{model.Name.ToLowerInvariant()}";
            File.WriteAllBytes(folder.Served($"{name}.vrm"), VrmWriter.Write(model));
        }
    }
}
