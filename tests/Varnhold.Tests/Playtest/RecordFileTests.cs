/*
 * Checks how a saved record is read, from its JSON text through RecordFile.Read and from its file
 * through RecordFile.ReadSave. The tests share Saved, a valid save: one reads it whole, and the
 * two theories spoil one thing in it and expect a PlaytestException whose message names the fault.
 * With isGameWritten true the reader demands the whole format; with false it accepts missing keys
 * and gives them their defaults. A change to the record's fields therefore has to reach Saved as
 * well as RecordFields, in the same order.
 */
using System.Text;
using Varnhold.Game.Foundation;

namespace Varnhold.Tests.Playtest;

public sealed class RecordFileTests
{
    /// <summary>A save as the record's documented format has it, written out by hand.</summary>
    private const string Saved = """
        {
          "version": 7,
          "coins": 1234.5,
          "gems": 1100,
          "foodRate": 0.22,
          "baseHp": 5,
          "foodGenerationUpgradeCost": 9.52,
          "baseHpUpgradeCost": 8,
          "timePlayed": 61.25,
          "currentWorld": 2,
          "maxLevelReached": 3,
          "maxLevelWon": 2,
          "playerUnitLevel": 1,
          "hasBoughtUnit2": true,
          "hasBoughtUnit3": false,
          "currentLevelMax": 3,
          "currentLevel": 2,
          "summoningLevel": 1,
          "totalCardsBought": 10,
          "cardsInCurrentLevel": 10,
          "playerCards": [
            {
              "CardId": "reed-blowpipe",
              "Level": 2,
              "NumBought": 1
            }
          ],
          "tutorialStage": 9,
          "dailyGoalsData": {
            "goals": [
              {
                "type": 1,
                "goalNumber": 1,
                "target": 20,
                "current": 4,
                "rewarded": false
              }
            ],
            "currentGoalIndex": 0,
            "completedGoalsToday": 0,
            "lastResetDate": "2026-03-04"
          },
          "parallaxQuality": 2,
          "sfxOn": true,
          "hapticsEnabled": false,
          "ambientSfxOn": true
        }
        """;

    [Fact]
    public void TheDocumentedFormatReadsToItsValues()
    {
        var fields = RecordFile.Read(Saved, "save", isGameWritten: true);

        Assert.Equal(7L, fields["version"]!.GetValue<long>());
        Assert.Equal(1234.5, fields["coins"]!.GetValue<double>());
        Assert.Equal(0.22f, fields["foodRate"]!.GetValue<float>());
        Assert.Equal(2, fields["playerCards"]![0]!["Level"]!.GetValue<int>());
        Assert.Equal("2026-03-04", fields["dailyGoalsData"]!["lastResetDate"]!.GetValue<string>());
        // The two sequences are compared in order, so a key that is missing, extra or out of place
        // fails here even if its value reads well.
        Assert.Equal(
            RecordFields.Record.Select(static field => field.Name),
            fields.Select(static field => field.Key));
    }

    /// <summary>
    /// A row swaps one part of the save and gives words that the failure must contain. The rows
    /// cover names, presence, order, the type and range of a value, and the syntax: parallaxQuality
    /// 4 is a whole number but lies outside 0 to 3, and the extra 'completed' sits inside a goal,
    /// so nested objects are held to the format too.
    /// </summary>
    [Theory]
    [InlineData("\"gems\": 1100", "\"gem\": 1100", "has the key 'gem'")]
    [InlineData(",\n  \"ambientSfxOn\": true", "", "lacks the key 'ambientSfxOn'")]
    [InlineData("\"sfxOn\": true,\n  \"hapticsEnabled\": false", "\"hapticsEnabled\": false,\n  \"sfxOn\": true", "'sfxOn' is out of its place")]
    [InlineData("\"coins\": 1234.5", "\"coins\": \"NaN\"", "coins is \"NaN\", which is no finite number")]
    [InlineData("\"currentWorld\": 2", "\"currentWorld\": 2.5", "which is no 32-bit whole number")]
    [InlineData("\"hasBoughtUnit2\": true", "\"hasBoughtUnit2\": 1", "which is no truth value")]
    [InlineData("\"parallaxQuality\": 2", "\"parallaxQuality\": 4", "which is no choice from 0 to 3")]
    [InlineData("\"rewarded\": false", "\"rewarded\": false,\n\"completed\": false", "has the key 'completed'")]
    [InlineData("\"2026-03-04\"", "\"04/03/2026\"", "which is no date")]
    [InlineData("\"target\": 20,", "\"target\": 20", "is no JSON")]
    public void WhatTheGameWroteIsHeldToTheWholeFormat(string part, string replacement, string finding)
    {
        string json = Saved.Replace(part, replacement, StringComparison.Ordinal);
        // Replace returns the text unchanged when the part is not found, so a stale row would
        // otherwise test a valid save. The parts with a line feed in them also need Saved to have
        // bare line feeds, which it takes from the line endings of this source file.
        Assert.NotEqual(Saved, json);

        var failure = Assert.Throws<PlaytestException>(() => RecordFile.Read(json, "save", isGameWritten: true));
        Assert.Contains(finding, failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("ByteOrderMark", "byte-order mark")]
    [InlineData("LineBreaks", "not one line of Base64")]
    [InlineData("Plain", "not one line of Base64")]
    [InlineData("OneLine", "not written one key to a line")]
    public void TheSaveIsOneLineOfBase64AroundIndentedJson(string fault, string finding)
    {
        using var folder = new TemporaryFolder();
        string path = Path.Combine(folder.Path, C.SAVE_DATA_FILE_NAME);
        byte[] json = Encoding.UTF8.GetBytes(fault == "OneLine" ? Saved.Replace("\n", "", StringComparison.Ordinal) : Saved);
        // GetBytes adds no byte-order mark, so that case puts its three bytes in front by hand,
        // inside the Base64. The last arm serves OneLine, whose line breaks are already gone from
        // the bytes: its Base64 is in order and the layout of the JSON alone is at fault.
        File.WriteAllText(path, fault switch
        {
            "ByteOrderMark" => Convert.ToBase64String([0xEF, 0xBB, 0xBF, .. json]),
            "LineBreaks" => Convert.ToBase64String(json, Base64FormattingOptions.InsertLineBreaks),
            "Plain" => Saved,
            _ => Convert.ToBase64String(json),
        });

        var failure = Assert.Throws<PlaytestException>(() => RecordFile.ReadSave(path, isGameWritten: true));
        Assert.Contains(finding, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>The game reads a record that lacks keys with their defaults, and so does the monkey, from the field list.</summary>
    [Fact]
    public void ARecordOfNoKeysHasTheDefaultsOfTheFieldListAndOfANewRecord()
    {
        var fields = RecordFile.Read("{}", "save", isGameWritten: false);

        Assert.Null(RecordRules.Difference(RecordFields.Defaults, fields));
        Assert.Null(RecordRules.Difference(RecordFields.Defaults, RecordFields.ValuesOf(new GameData())));
        // Two defaults are pinned by value, since the comparisons above would still pass if the
        // field list and GameData changed together.
        Assert.Equal(1100.0, fields["gems"]!.GetValue<double>());
        Assert.Equal(3, fields["parallaxQuality"]!.GetValue<int>());
    }
}
