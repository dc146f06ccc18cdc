namespace Varnhold.Desktop;

/// <summary>The pixels to a space's unit. It follows a change only once that has come to rest.</summary>
internal sealed class SettledDensity(PictureSpace space)
{
    private const int FramesToSettle = 10;

    private float candidate;
    private int framesUnchanged;

    /// <summary>0 while it is not known: the world has no density before it has a camera.</summary>
    public float Value { get => field > 0 ? field : field = Measure(); private set; }

    /// <summary>Takes this frame's reading, and says whether <see cref="Value"/> changed.</summary>
    public bool Follow(bool atOnce)
    {
        float measured = Measure();
        (candidate, framesUnchanged) = (measured, measured == candidate ? framesUnchanged + 1 : 0);
        if (measured == Value || (!atOnce && framesUnchanged < FramesToSettle))
            return false;

        Value = measured;
        return true;
    }

    private float Measure() => space == PictureSpace.World && Camera.Main is null ? 0 : Screen.PixelsPerUnit(space);
}
