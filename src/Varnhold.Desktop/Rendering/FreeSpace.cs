namespace Varnhold.Desktop;

/// <summary>The unused part of a page, as rectangles that do not overlap.</summary>
internal sealed class FreeSpace(int width, int height)
{
    private readonly List<SDL_Rect> gaps = [new() { w = width, h = height }];

    /// <summary>Takes a corner of the smallest gap that is large enough; null when none is.</summary>
    public SDL_Rect? Reserve(int wide, int high)
    {
        int best = -1;
        for (int i = 0; i < gaps.Count; i++)
        {
            if (gaps[i].w >= wide && gaps[i].h >= high && (best < 0 || AreaOf(gaps[i]) < AreaOf(gaps[best])))
                best = i;
        }

        if (best < 0)
            return null;

        // What is left is cut so that its larger piece is as large as it can be.
        var gap = gaps[best];
        var beside = gap with { x = gap.x + wide, w = gap.w - wide };
        var below = gap with { y = gap.y + high, h = gap.h - high };
        bool cutsDown = AreaOf(beside) > AreaOf(below);
        gaps[best] = cutsDown ? beside : below;
        gaps.Add(cutsDown ? below with { w = wide } : beside with { h = high });
        return gap with { w = wide, h = high };
    }

    private static int AreaOf(SDL_Rect gap) => gap.w * gap.h;
}
