namespace Varnhold.Game.Foundation;

/// <summary>All of a player's progress and settings. The names and their order are those of the saved JSON.</summary>
public sealed class GameData
{
    /// <summary>Counts the saves.</summary>
    public long version { get; set; }

    public double coins { get; set; } = 100;

    public double gems { get; set; } = 1100;

    /// <summary>Food per second of battle.</summary>
    public float foodRate { get; set; } = C.START_FOOD_RATE;

    public double baseHp { get; set; } = C.START_BASE_HP;

    public double foodGenerationUpgradeCost { get; set; } = C.START_FOOD_RATE_UPGRADE_COST;

    public double baseHpUpgradeCost { get; set; } = C.START_BASE_HP_UPGRADE_COST;

    /// <summary>In seconds, without the pauses.</summary>
    public double timePlayed { get; set; }

    public int currentWorld { get; set; } = 1;

    /// <summary>The highest level of this world that is open for battle.</summary>
    public int maxLevelReached { get; set; } = 1;

    public int maxLevelWon { get; set; }

    /// <summary>The player's rank: the number of the level whose row gives the player's units and base.</summary>
    public int playerUnitLevel { get; set; } = 1;

    public bool hasBoughtUnit2 { get; set; }

    public bool hasBoughtUnit3 { get; set; }

    /// <summary>The highest level that the battle tab may choose. Evolving sets it back to 1.</summary>
    public int currentLevelMax { get; set; } = 1;

    /// <summary>The level that the next battle plays.</summary>
    public int currentLevel { get; set; } = 1;

    public int summoningLevel { get; set; } = 1;

    public int totalCardsBought { get; set; }

    /// <summary>The cards bought since the summoning level last changed.</summary>
    public int cardsInCurrentLevel { get; set; }

    public List<PlayerCardData> playerCards { get; set; } = [];

    public int tutorialStage { get; set; }

    public DailyGoalsData? dailyGoalsData { get; set; }

    public ParallaxQuality parallaxQuality { get; set; } = ParallaxQuality.High;

    public bool sfxOn { get; set; } = true;

    public bool hapticsEnabled { get; set; } = true;

    public bool ambientSfxOn { get; set; } = true;
}
