using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>The card collection's counts, worked out here from its rules rather than taken from the game.</summary>
internal static class Summoning
{
    /// <summary>The copies that an owned card of this level needs for the next: 2 at level 1, up to 5 from level 4 on.</summary>
    public static int CopiesFor(int level) => Math.Clamp(level + 1, 2, 5);

    /// <summary>The copies that raised a card from level 1 to its level.</summary>
    public static int CopiesSpent(int level) => Enumerable.Range(1, Math.Max(0, level - 1)).Sum(CopiesFor);

    /// <summary>The largest summoning level, up to the last, whose start the total of cards bought has reached.</summary>
    public static int LevelAt(int bought) => Enumerable.Range(1, C.MAX_SUMMONING_LEVEL).Last(level => Start(level) <= bought);

    /// <summary>The total of cards bought at which a summoning level begins: 2.5 L (L - 1).</summary>
    public static int Start(int level) => 5 * level * (level - 1) / 2;
}
