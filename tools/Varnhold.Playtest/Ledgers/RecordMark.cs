using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>
/// What of the record a save is owed for: every value that the player's progress, purchases and settings change. The
/// time played, the goals' counts and the tutorial's stage are left out, for they change without asking for a save.
/// </summary>
internal readonly record struct RecordMark(
    double Coins, double Gems, float FoodRate, double BaseHp, double FoodPrice, double HoldPrice, int World, int Reached,
    int Won, int Rank, bool HasB, bool HasC, int LevelMax, int Level, int Summoning, int CardsBought, int CardsThisLevel,
    int Cards, int CardLevels, int CardCopies, ParallaxQuality Parallax, bool Sounds, bool Haptics, bool Ambience)
{
    public static RecordMark Of(GameData record) => new(
        record.coins, record.gems, record.foodRate, record.baseHp, record.foodGenerationUpgradeCost, record.baseHpUpgradeCost,
        record.currentWorld, record.maxLevelReached, record.maxLevelWon, record.playerUnitLevel, record.hasBoughtUnit2,
        record.hasBoughtUnit3, record.currentLevelMax, record.currentLevel, record.summoningLevel, record.totalCardsBought,
        record.cardsInCurrentLevel, record.playerCards.Count, record.playerCards.Sum(static card => card.Level),
        record.playerCards.Sum(static card => card.NumBought), record.parallaxQuality, record.sfxOn, record.hapticsEnabled,
        record.ambientSfxOn);

    /// <summary>The first value in which the two differ, by name, for a finding.</summary>
    public string Difference(RecordMark later)
    {
        object earlier = this;
        return typeof(RecordMark).GetProperties()
            .Where(value => !Equals(value.GetValue(earlier), value.GetValue(later)))
            .Select(value => $"{value.Name} from {value.GetValue(earlier)} to {value.GetValue(later)}")
            .FirstOrDefault() ?? "nothing";
    }
}
