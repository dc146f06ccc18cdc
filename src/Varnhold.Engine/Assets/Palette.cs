namespace Varnhold.Engine.Assets;

/// <summary>Colours to swap in a picture before it is rasterised, written as they are in its sheet.</summary>
public sealed class Palette(params (string From, string To)[] swaps)
{
    internal string Apply(string svg) =>
        swaps.Aggregate(svg, static (text, swap) => text.Replace(swap.From, swap.To, StringComparison.OrdinalIgnoreCase));
}
