/*
 * Turns one line of the unit table into an immutable value, reading columns by position and
 * throwing FormatException on a bad one.
 */
namespace Varnhold.Game.Foundation;

/// <summary>A row of units.csv: a kind of unit or base, before any multiplier.</summary>
public readonly record struct UnitData(
    string? Id,
    string? UnitPrefab,
    double Health,
    double Attack,
    int FoodCost,
    double CoinReward,
    double CoinCost,
    string? PortraitPrefabAddress)
{
    /// <summary>
    /// The file has attack before health, the record the reverse. Both are doubles, so the compiler
    /// would not notice a swap without these names.
    /// </summary>
    internal static UnitData Read(TableRow row) => new(
        row.Id,
        Attack: row.Number<double>(1),
        Health: row.Number<double>(2),
        UnitPrefab: row[3],
        FoodCost: row.Integer(4),
        CoinReward: row.Number<double>(5),
        PortraitPrefabAddress: row[6],
        CoinCost: row.Number<double>(7));

    public override string ToString() =>
        $"Id: {Id}, UnitPrefab: {UnitPrefab}, Health: {Health}, Attack: {Attack}, FoodCost: {FoodCost}, " +
        $"CoinReward: {CoinReward}, CoinCost: {CoinCost}, PortraitPrefabAddress: {PortraitPrefabAddress}";
}
