namespace Velto.Vrm;

/// <summary>Numbers the repeats in a list of names; the first of each keeps its name.</summary>
internal static class UniqueNames
{
    public static string[] Of(IEnumerable<string> names)
    {
        string[] unique = [.. names.Select(name => name[..Math.Min(name.Length, ModelLimits.NameLength)].Trim())];
        HashSet<string> taken = [.. unique];
        var repeats = new Dictionary<string, int>();
        for (int i = 0; i < unique.Length; i++)
        {
            string name = unique[i];
            if (!repeats.TryAdd(name, 0))
            {
                do
                {
                    unique[i] = $"{name}_{++repeats[name]}";
                }
                while (!taken.Add(unique[i]));
            }
        }

        return unique;
    }
}
