/*
 * Keeps the loaded tables in dictionaries and answers lookups by id. A battle's data is found by
 * following ids: world number to world id, world to level id, level to its units and waves, and
 * waves to wavelets. Unknown or null ids give empty rows, whose own ids are null, so a broken link
 * passes down the chain without an exception. The tables fill over several frames, so a lookup
 * made before loading ends can also come back empty.
 */
namespace Varnhold.Game.Foundation;

/// <summary>The game's six content tables. An id that a table lacks gives the empty row, whose own id is null.</summary>
public sealed partial class GameDataManager : Singleton<GameDataManager>
{
    private readonly Dictionary<string, WorldData> worlds = [];
    private readonly Dictionary<string, LevelData> levels = [];
    private readonly Dictionary<string, UnitData> units = [];
    private readonly Dictionary<string, WaveData> waves = [];
    private readonly Dictionary<string, WaveletData> wavelets = [];
    private readonly Dictionary<string, CardData> cards = [];
    private readonly List<CardData> cardsInOrder = [];

    public IReadOnlyDictionary<string, WorldData> WorldDataDictionary => worlds;

    public IReadOnlyDictionary<string, LevelData> LevelDataDictionary => levels;

    public IReadOnlyDictionary<string, UnitData> UnitDataDictionary => units;

    public IReadOnlyDictionary<string, WaveData> WaveDataDictionary => waves;

    public IReadOnlyDictionary<string, WaveletData> WaveletDataDictionary => wavelets;

    public IReadOnlyDictionary<string, CardData> CardDataDictionary => cards;

    /// <summary>The cards in the order of their file.</summary>
    public IReadOnlyList<CardData> CardDataList => cardsInOrder;

    /// <summary>The number of a world's row. Past the last world, the rows are used over again from the first.</summary>
    public static int GetTableWorldNumber(int worldNumber) => ((worldNumber - 1) % C.MAX_WORLDS) + 1;

    /// <summary>
    /// World numbers start at 1. If C.MAX_WORLDS were 10, world 10 would give "world_10" and world
    /// 11 "world_1".
    /// </summary>
    public static string GetWorldIdForWorldNumber(int worldNumber) => $"world_{GetTableWorldNumber(worldNumber)}";

    public WorldData GetWorldById(string? id) => Find(worlds, id);

    public LevelData GetLevelById(string? id) => Find(levels, id);

    public UnitData GetUnitById(string? id) => Find(units, id);

    public WaveData GetWaveById(string? id) => Find(waves, id);

    public WaveletData GetWaveletById(string? id) => Find(wavelets, id);

    public CardData GetCardById(string? id) => Find(cards, id);

    public string? GetLevelIdForLevelNumber(int levelNumber, WorldData world)
    {
        // The error does not stop the call: a number outside the range falls to the last arm below
        // and gets level_1, as number 1 does.
        if (levelNumber is < 1 or > C.MAX_LEVEL_PER_WORLD)
            Log.Error($"Invalid level number {levelNumber}");

        return levelNumber switch
        {
            2 => world.level_2,
            3 => world.level_3,
            4 => world.level_4,
            5 => world.level_5,
            6 => world.level_6,
            _ => world.level_1,
        };
    }

    /// <summary>
    /// A dictionary lookup throws on a null key, hence the check. The default struct skips property
    /// initializers, so an empty WaveletData has a null EnemyInfoList and a delay of 0, not [] and
    /// 1.
    /// </summary>
    private static T Find<T>(Dictionary<string, T> table, string? id) where T : struct =>
        id is null ? default : table.GetValueOrDefault(id);
}
