namespace Varnhold.Game.Foundation;

/// <summary>A row of worlds.csv: the ids of a world's six levels.</summary>
public readonly record struct WorldData(
    string? id, string? level_1, string? level_2, string? level_3, string? level_4, string? level_5, string? level_6)
{
    internal static WorldData Read(TableRow row) => new(row.Id, row[1], row[2], row[3], row[4], row[5], row[6]);

    public override string ToString() =>
        $"id: {id}, level_1: {level_1}, level_2: {level_2}, level_3: {level_3}, " +
        $"level_4: {level_4}, level_5: {level_5}, level_6: {level_6}";
}
