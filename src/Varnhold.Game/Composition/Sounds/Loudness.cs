namespace Varnhold.Game.Composition;

/// <summary>The mix, in decibels below full scale: the more often a sound is heard, the quieter it is.</summary>
internal static class Loudness
{
    public const double Fanfare = -16;
    public const double Reward = -18;
    public const double Control = -23;

    /// <summary>Shots, and the ticks of controls that are pressed over and over.</summary>
    public const double Repeated = -25;

    /// <summary>Hits and coins, the sounds of which a battle has the most.</summary>
    public const double Frequent = -26;
    public const double Backdrop = -31;
}
