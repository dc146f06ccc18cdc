namespace Varnhold.Game.Foundation;

/// <summary>A row of wavelets.csv: a group of enemies within a wave.</summary>
public readonly record struct WaveletData(string? Id)
{
    public IReadOnlyList<EnemySpawnInfo>? EnemyInfoList { get; init; } = [];

    /// <summary>The seconds to wait before the group starts.</summary>
    public float WaveletDelay { get; init; } = 1;

    internal static WaveletData Read(TableRow row) => new(row.Id)
    {
        WaveletDelay = row.Number<float>(1),
        EnemyInfoList = [.. row.List(2).Select(EnemySpawnInfo.Read).OfType<EnemySpawnInfo>()],
    };

    public override string ToString() => $"Id: {Id}, enemies: {EnemyInfoList?.Count ?? 0}, waveletDelay: {WaveletDelay}";
}
