/*
 * Loads the six content tables in the background and reports when they are ready. Initialize
 * starts one Load per file; each awaits its text and hands it to a routine, where Parse sends
 * every usable row to a handler that fills the dictionary. When a table's last line is done, its
 * HasLoaded flag is set. A missing file, a failed read or a bad row goes to Fail instead, so that
 * flag stays false and LoadError tells why.
 */
namespace Varnhold.Game.Foundation;

public sealed partial class GameDataManager
{
    public const string WORLD_DATA_ADDRESSABLE = "GameData/worlds.csv";
    public const string LEVEL_DATA_ADDRESSABLE = "GameData/levels.csv";
    public const string UNIT_DATA_ADDRESSABLE = "GameData/units.csv";
    public const string WAVES_DATA_ADDRESSABLE = "GameData/waves.csv";
    public const string WAVELETS_DATA_ADDRESSABLE = "GameData/wavelets.csv";
    public const string CARD_DATA_ADDRESSABLE = "GameData/cards.csv";

    internal const char SEPARATOR = ',';
    internal const char LIST_SEPARATOR = '|';
    internal const char UNIT_DELAY_SEPARATOR = ':';

    private const int LinesPerFrame = 100;
    private const int CardLinesPerFrame = 30;

    private bool isInitialized;

    /// <summary>Adds a row to its table. False when the row is left out.</summary>
    private delegate bool RowHandler(TableRow row, int headerColumns);

    public bool HasLoadedWorldData { get; private set; }

    public bool HasLoadedLevelData { get; private set; }

    public bool HasLoadedUnitData { get; private set; }

    public bool HasLoadedWavesData { get; private set; }

    public bool HasLoadedWaveletsData { get; private set; }

    public bool HasLoadedCardData { get; private set; }

    /// <summary>
    /// One failed table keeps this false for good, so code that waits on it should watch LoadError
    /// as well.
    /// </summary>
    public bool HasLoaded =>
        HasLoadedWorldData && HasLoadedLevelData && HasLoadedUnitData
        && HasLoadedWavesData && HasLoadedWaveletsData && HasLoadedCardData;

    /// <summary>Why a table will never finish loading, naming its file and line. Null while all is well.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Starts loading the tables, once per run.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;

        // Set before the loads start, so a second call while they are still running cannot read
        // the rows again and fail on duplicate ids.
        isInitialized = true;
        Load(WORLD_DATA_ADDRESSABLE, OnWorldDataFileLoaded).Forget();
        Load(LEVEL_DATA_ADDRESSABLE, OnLevelDataFileLoaded).Forget();
        Load(UNIT_DATA_ADDRESSABLE, OnUnitDataFileLoaded).Forget();
        Load(WAVES_DATA_ADDRESSABLE, OnWavesDataFileLoaded).Forget();
        Load(WAVELETS_DATA_ADDRESSABLE, OnWaveletsDataFileLoaded).Forget();
        Load(CARD_DATA_ADDRESSABLE, OnCardDataFileLoaded).Forget();
    }

    /// <summary>
    /// The header's column count is ignored here, so a row with extra columns is accepted; only
    /// worlds are strict about that.
    /// </summary>
    private static RowHandler AddTo<T>(Dictionary<string, T> table, Func<TableRow, T> read) =>
        (row, _) => Add(table, row.Id, read(row));

    /// <summary>
    /// The first record stays in the table. The exception reaches Parse, which adds the file and
    /// line and ends that table.
    /// </summary>
    private static bool Add<T>(Dictionary<string, T> table, string id, T record) =>
        table.TryAdd(id, record) ? true : throw new FormatException($"The id '{id}' is used twice.");

    private async Task Load(string address, Action<string> onLoaded)
    {
        try
        {
            // The manager may be destroyed during the await, so this is checked again before a
            // routine is started on it.
            if (await Stage.Current.Loader.LoadTextAsync(address) is not { } text)
                Fail($"{address} is missing.");
            else if (!IsDestroyed)
                onLoaded(text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail($"{address} cannot be read: {failure.Message}");
        }
    }

    private void OnWorldDataFileLoaded(string worldDataFile) => StartRoutine(ProcessWorldDataFile(worldDataFile));

    private void OnLevelDataFileLoaded(string levelDataFile) => StartRoutine(ProcessLevelDataFile(levelDataFile));

    private void OnUnitDataFileLoaded(string unitDataFile) => StartRoutine(ProcessUnitDataFile(unitDataFile));

    private void OnWavesDataFileLoaded(string wavesDataFile) => StartRoutine(ProcessWavesDataFile(wavesDataFile));

    private void OnWaveletsDataFileLoaded(string waveletsDataFile) => StartRoutine(ProcessWaveletsDataFile(waveletsDataFile));

    private void OnCardDataFileLoaded(string cardDataFile) => StartRoutine(ProcessCardDataFile(cardDataFile));

    private IEnumerator<Wait> ProcessWorldDataFile(string text) =>
        Parse(WORLD_DATA_ADDRESSABLE, text, AddWorld, () => HasLoadedWorldData = true);

    private IEnumerator<Wait> ProcessLevelDataFile(string text) =>
        Parse(LEVEL_DATA_ADDRESSABLE, text, AddTo(levels, LevelData.Read), () => HasLoadedLevelData = true);

    private IEnumerator<Wait> ProcessUnitDataFile(string text) =>
        Parse(UNIT_DATA_ADDRESSABLE, text, AddTo(units, UnitData.Read), () => HasLoadedUnitData = true);

    private IEnumerator<Wait> ProcessWavesDataFile(string text) =>
        Parse(WAVES_DATA_ADDRESSABLE, text, AddTo(waves, WaveData.Read), () => HasLoadedWavesData = true);

    private IEnumerator<Wait> ProcessWaveletsDataFile(string text) =>
        Parse(WAVELETS_DATA_ADDRESSABLE, text, AddTo(wavelets, WaveletData.Read), () => HasLoadedWaveletsData = true);

    private IEnumerator<Wait> ProcessCardDataFile(string text) =>
        Parse(CARD_DATA_ADDRESSABLE, text, AddCard, () => HasLoadedCardData = true, CardLinesPerFrame);

    /// <summary>Reads a table over several frames, so that the loading cover keeps drawing. A bad row ends it.</summary>
    private IEnumerator<Wait> Parse(string address, string text, RowHandler add, Action finish, int linesPerFrame = LinesPerFrame)
    {
        // A Windows line ending leaves a '\r' on each line, which TableRow trims away.
        string[] lines = text.Split('\n');
        // Text without any line break gives one element. A header followed by a line break gives
        // two, so an empty table still loads.
        if (lines.Length < 2)
        {
            Fail($"{address}, line 1: The table ends within its header.");
            yield break;
        }

        int columns = new TableRow(lines[0]).FieldCount;
        for (int i = 1; i < lines.Length; i++)
        {
            var row = new TableRow(lines[i]);
            // C# forbids a yield inside a try block that has a catch, so the pause stands after
            // it.
            try
            {
                // The order matters: comments and short rows are dropped silently before the
                // handler can throw on them. The header sets the least number of fields.
                if (row.IsBlankOrComment || row.FieldCount < columns || !add(row, columns))
                    continue;
            }
            catch (FormatException failure)
            {
                Fail($"{address}, line {i + 1}: {failure.Message}");
                yield break;
            }

            if (i % linesPerFrame == 0)
                yield return Wait.Frame;
        }

        // Reached only when no row failed. After a failure the rows already added stay in the
        // dictionary, but the flag is not set.
        finish();
    }

    private bool AddWorld(TableRow row, int headerColumns)
    {
        // Parse has already dropped shorter rows, so a mismatch here means too many columns.
        if (row.FieldCount == headerColumns)
            return Add(worlds, row.Id, WorldData.Read(row));

        Utils.ConsoleLog($"LocalizationManager->ProcessFile: Invalid column length ({row.FieldCount}) found for key: {row.Id}. " +
            $"Expected number: {headerColumns}.");
        return false;
    }

    private bool AddCard(TableRow row, int headerColumns)
    {
        var card = CardData.Read(row);
        // Add comes first because it throws on a duplicate id; the list then stays in step with
        // the dictionary.
        Add(cards, row.Id, card);
        cardsInOrder.Add(card);
        return true;
    }

    private void Fail(string message)
    {
        // Keeps the first failure for the player of LoadError; later ones are only logged.
        LoadError ??= message;
        Log.Error(message);
    }
}
