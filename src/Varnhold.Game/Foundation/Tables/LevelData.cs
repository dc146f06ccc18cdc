namespace Varnhold.Game.Foundation;

/// <summary>A row of levels.csv: a battle's field, line-up and waves. It is also the player's line-up at that rank.</summary>
public readonly record struct LevelData(
    string? Id,
    string? LevelPrefab,
    string? UnitA,
    string? UnitB,
    string? UnitC,
    string? BaseBuildingPlayer,
    string? BaseBuildingEnemy,
    IReadOnlyList<string>? WaveIds)
{
    internal static LevelData Read(TableRow row) => new(row.Id, row[1], row[2], row[3], row[4], row[5], row[6], row.List(7));

    public override string ToString() =>
        $"Id: {Id}, LevelPrefab: {LevelPrefab}, UnitA: {UnitA}, UnitB: {UnitB}, UnitC: {UnitC}, " +
        $"BaseBuilding: {BaseBuildingPlayer}, WaveIds: {string.Join(", ", WaveIds ?? [])}";
}
