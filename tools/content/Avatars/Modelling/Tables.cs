namespace Velto.Content.Avatars;

/// <summary>Lets a grid take its rows or columns from a table.</summary>
internal static class Tables
{
    /// <summary>The entry at a share of the way from the first (0) to the last (1).</summary>
    public static T At<T>(this T[] table, float share) => table[(int)MathF.Round(share * (table.Length - 1))];
}
