namespace Varnhold.Playtest;

/// <summary>How a battle went, and what the player brought to it.</summary>
internal sealed record Battle(int World, int Level, int Rank, float FoodRate, double HoldHealth)
{
    public bool IsWon { get; init; }

    public double Seconds { get; init; }

    public double Coins { get; init; }

    /// <summary>The share of the enemy hold that its bar showed standing when the battle ended.</summary>
    public float EnemyHoldLeft { get; init; } = 1;

    /// <summary>Whether the level is two or more ranks below the player, and so should fall at once.</summary>
    public bool IsRout => Rank - Level >= 2;

    public string Place => $"{World}-{Level}";
}
