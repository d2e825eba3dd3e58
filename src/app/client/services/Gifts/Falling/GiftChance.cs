namespace Velto;

/// <summary>Where falling gifts take their chances from; tests give it a seed, so that a burst falls the same way each time.</summary>
internal static class GiftChance
{
    public static Random Dice { get; set; } = Random.Shared;
}
