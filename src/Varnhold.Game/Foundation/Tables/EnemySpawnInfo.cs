namespace Varnhold.Game.Foundation;

/// <summary>One enemy of a wavelet: the level's unit A, B or C (1 to 3), and the seconds to wait before it.</summary>
public readonly record struct EnemySpawnInfo(int UnitType, float SpawnDelay)
{
    /// <summary>Reads <c>type:delay</c>. Null for an entry that is to be skipped.</summary>
    internal static EnemySpawnInfo? Read(string entry)
    {
        string[] parts = entry.Split(GameDataManager.UNIT_DELAY_SEPARATOR);
        int unitType = TableRow.ParseInteger(parts[0]);
        if (unitType is < 1 or > 3)
        {
            Log.Error($"Invalid unit type: {unitType}");
            return null;
        }

        if (parts.Length < 2)
            throw new FormatException($"The entry '{entry}' has no delay.");

        return TableRow.TryParseNumber(parts[1], out float delay) ? new EnemySpawnInfo(unitType, delay) : null;
    }

    public override string ToString() => $"UnitType: {UnitType}, SpawnDelay: {SpawnDelay}";
}
