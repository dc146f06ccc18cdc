namespace Varnhold.Game.UI;

/// <summary>How the figures of cards are written, wherever they are shown.</summary>
internal static class CardTexts
{
    public static string Factor(double factor) => $"{factor:F2}x";

    public static string Level(int level) => $"Level {level}";
}
