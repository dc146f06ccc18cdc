namespace Varnhold.Game.Foundation;

/// <summary>A named run of waves.</summary>
public readonly record struct EnemyWaveData(string? Id, IReadOnlyList<string>? WaveIds)
{
    public override string ToString() => $"Id: {Id}, Waves: {string.Join(", ", WaveIds ?? [])}";
}
