namespace Varnhold.Game.Foundation;

/// <summary>A row of waves.csv: the wavelets that follow a wait of <paramref name="WaveDelay"/> seconds.</summary>
public readonly record struct WaveData(string? Id, IReadOnlyList<string>? WaveletIds, float WaveDelay)
{
    internal static WaveData Read(TableRow row) => new(row.Id, WaveDelay: row.Number<float>(1), WaveletIds: row.List(2));

    public override string ToString() => $"Id: {Id}, wavelets: {WaveletIds?.Count ?? 0}, waveDelay: {WaveDelay}";
}
