using System.Text.Json.Nodes;
using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>
/// Notes, frame by frame, between which times played the latest save was written. The time played is not worth a save
/// of its own, so the file may lag behind the record, but never behind the moment of its own save.
/// </summary>
internal sealed class PlayTimeWatch
{
    private long version = -1;
    private double lastSeen;
    private (double Least, double Most) band;

    /// <summary>A record read in holds the time played of its file, or of the cloud's copy, which is saved at once.</summary>
    public void Replaced(GameData record)
    {
        version = record.version;
        lastSeen = record.timePlayed;
        band = (lastSeen, lastSeen);
    }

    /// <summary>Called at the end of each frame. A new version that no record read in explains is a save.</summary>
    public void Observe(GameData? record)
    {
        if (record is null)
            return;

        if (record.version != version)
        {
            version = record.version;
            band = (Math.Min(lastSeen, record.timePlayed), Math.Max(lastSeen, record.timePlayed));
        }

        lastSeen = record.timePlayed;
    }

    /// <summary>The file is the record's latest save, so it holds the time played as it was then.</summary>
    public void Check(GameData record, JsonObject file)
    {
        Observe(record);
        double saved = file[nameof(GameData.timePlayed)]?.GetValue<double>() ?? 0;
        if (saved < band.Least || saved > band.Most)
        {
            throw new PlaytestException(
                $"The save's {nameof(GameData.timePlayed)} is {saved}, but it was saved at between {band.Least} and {band.Most}.");
        }
    }
}
