/*
 * Feeds small hand-written tables to GameDataManager through a headless data scene and checks what
 * is kept, skipped or reported. Load replaces the text at one address and starts the scene, so
 * parsing is over when it returns and the tests read the outcome from Tables and from the game's
 * logged errors and warnings. The last test instead loads the shipped tables and follows their ids
 * from level to units, waves and wavelets.
 */
using System.Globalization;
using Varnhold.Game.Foundation;

namespace Varnhold.Tests;

public sealed class TableLoadingTests
{
    private const string Wavelets = GameDataManager.WAVELETS_DATA_ADDRESSABLE;

    private static GameDataManager Tables => GameDataManager.Me;

    [Fact]
    public void RowsReadAlikeInEveryCultureAndWithEitherLineEnd()
    {
        var culture = CultureInfo.CurrentCulture;
        // Set before Load, since the rows are parsed there. German writes a decimal comma, so a
        // parser that followed the culture would misread 2.5. The finally block puts the old
        // culture back for later tests on this thread.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // Only raid survives: the header, the note, the blank line, the row with no id and the
            // row shorter than the header are passed over. Of its enemies, unit type 4 is dropped
            // with an error, 2:x is dropped silently, and 1e1 reads as 10.
            using var game = Load(Wavelets, "a,b,c\r\n#note,1,1:1\r\n\r\n,1,1:1\nshort,1\nraid,2.5,1:0.5|4:1|2:x|3:1e1\r\n");

            var raid = Assert.Single(Tables.WaveletDataDictionary).Value;
            Assert.Equal(2.5f, raid.WaveletDelay);
            Assert.Equal([new(1, 0.5f), new(3, 10)], raid.EnemyInfoList);
            Assert.Equal(["Invalid unit type: 4"], game.Errors);
            // Ids are matched by case, and an unknown or null id gives the default row instead of
            // throwing.
            Assert.Equal(default, Tables.GetWaveletById("RAID"));
            Assert.Equal(default, Tables.GetWaveletById(null));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Lines are counted from 1 with the header, blank lines and notes included, so the message
    /// points to the line an editor shows. A table with no rows is reported at its header, and a
    /// repeated id at its second row.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", 1)]
    [InlineData("a,b\nraid,1", 2)]
    [InlineData("a,b,c\nraid,soon,1:1", 2)]
    [InlineData("a,b,c\nraid,NaN,1:1", 2)]
    [InlineData("a,b,c\nraid,1,", 2)]
    [InlineData("a,b,c\n\nraid,1,2", 3)]
    [InlineData("a,b,c\nraid,1,1:1\n# note\nraid,1,1:1", 4)]
    public void ABadRowStopsItsTableAndIsReportedByLine(string table, int line)
    {
        using var game = Load(Wavelets, table);

        Assert.False(Tables.HasLoaded);
        Assert.StartsWith($"{Wavelets}, line {line}: ", Tables.LoadError);
        Assert.Equal(Tables.LoadError, Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATableThatNeverArrivesIsReported(bool throws)
    {
        // The wrapper fails only the wavelet table, by throwing or by having nothing there; both
        // must end in a load error that starts with the address.
        using var game = DataScene.Start(new HeadlessOptions
        {
            Assets = assets => throws
                ? new UnreliableAssets(assets) { Throwing = { Wavelets } }
                : new UnreliableAssets(assets) { Missing = { Wavelets } },
        });

        Assert.False(Tables.HasLoaded);
        Assert.StartsWith(Wavelets, Tables.LoadError);
    }

    [Theory]
    [InlineData("3", CardRarity.Legendary, 0)]
    [InlineData("", CardRarity.Common, 0)]
    [InlineData("9", CardRarity.Common, 1)]
    [InlineData("rare", CardRarity.Common, 1)]
    public void ACardWithABadRarityIsCommon(string field, CardRarity rarity, int warnings)
    {
        // An empty rarity is Common without a warning, while 9 and rare are Common with one.
        // Commas part the fields, so the text uses a semicolon, which is read back as a comma.
        using var game = Load(GameDataManager.CARD_DATA_ADDRESSABLE, $",,,,,,,\nfox,1.5,1,Cards/fox,{field},Fox,red; fast,90");

        Assert.Equal([new CardData("fox", 1.5, 1, "Cards/fox", rarity, "Fox", "red, fast", 90)], Tables.CardDataList);
        Assert.Equal(warnings, game.Warnings.Count);
    }

    [Fact]
    public void EveryIdInTheShippedTablesResolves()
    {
        using var game = DataScene.Start();

        Assert.Empty(game.Errors);
        var levels =
            from number in Enumerable.Range(1, C.MAX_WORLDS)
            let world = Tables.WorldDataDictionary[$"world_{number}"]
            from rank in Enumerable.Range(1, C.MAX_LEVEL_PER_WORLD)
            select Tables.GetLevelById(Tables.GetLevelIdForLevelNumber(rank, world));
        Assert.All(levels, level =>
        {
            string?[] units = [level.UnitA, level.UnitB, level.UnitC, level.BaseBuildingPlayer, level.BaseBuildingEnemy];
            // A lookup that finds nothing need not throw, so positive health, and below it a list
            // with enemies, is what proves that an id was found.
            Assert.All(units, id => Assert.True(Tables.GetUnitById(id).Health > 0));
            var wavelets = (level.WaveIds ?? []).SelectMany(id => Tables.WaveDataDictionary[id].WaveletIds ?? []);
            Assert.All(wavelets, id => Assert.NotEmpty(Tables.GetWaveletById(id).EnemyInfoList ?? []));
        });
    }

    private static HeadlessGame Load(string address, string text) =>
        DataScene.Start(new HeadlessOptions().WithTable(address, text));
}
