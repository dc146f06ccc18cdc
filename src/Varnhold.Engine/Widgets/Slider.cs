namespace Varnhold.Engine.Widgets;

/// <summary>A value within a range, shown by a fill and a handle. One that lets the pointer through is a progress bar.</summary>
public sealed class Slider(string name) : Control(name)
{
    public event Action<float>? ValueChanged;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public bool WholeNumbers { get; init; }

    public Image? Fill
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>A child whose anchor follows the value.</summary>
    public Widget? Handle
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public float Value
    {
        get;
        set
        {
            float allowed = value > Min ? Math.Min(WholeNumbers ? MathF.Round(value) : value, Max) : Min;
            if (field == allowed)
                return;

            field = allowed;
            ShowValue();
            ValueChanged?.Invoke(allowed);
        }
    }

    internal override void Track(Vector2 pixel)
    {
        if (IsOperable)
            Value = float.Lerp(Min, Max, (ToLocal(pixel).X - Rect.Min.X) / Width);
    }

    private void ShowValue()
    {
        float share = (Value - Min) / (Max - Min);
        Fill?.FillAmount = share;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
