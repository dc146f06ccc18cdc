namespace Varnhold.Engine.Graphics;

/// <summary>Shows a sprite with its pivot at the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>From 0, the normal look, to 1, the full flash.</summary>
    public float FlashAmount { get; set; }

    /// <summary>How far the full flash turns the sprite white.</summary>
    public float FlashStrength { get; set; } = 1;

    /// <summary>When set, the sprite repeats sideways over this width, centred on the object.</summary>
    public float? TiledWidth { get; set; }

    /// <summary>When set, nothing is drawn below this height of the world.</summary>
    public float? ClipBelow { get; set; }

    /// <summary>Whether any of it lies within the view.</summary>
    public bool IsVisible =>
        IsLive && Sprite is { } sprite && Camera.Main is { } camera
        && !AreaOf(sprite).Transformed(SceneObject.ToWorld * camera.WorldToScreen).Intersect(Screen.Area).IsEmpty;

    private float Whiteness => FlashAmount * FlashStrength;

    private protected override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        if (Sprite is not { } sprite)
            return;

        var outerClip = list.Clip;
        if (ClipBelow is { } floor && Camera.Main is { } camera)
        {
            float lowestPixel = Vector2.Transform(new Vector2(SceneObject.Position.X, floor), camera.WorldToScreen).Y;
            list.Clip = outerClip.Intersect(outerClip with { Min = new Vector2(outerClip.Min.X, lowestPixel) });
        }

        if (TiledWidth is null)
            list.Add(sprite, toScreen, sprite.Bounds, Rect.Unit, Color, Whiteness);
        else
            DrawTiles(list, toScreen, sprite);
        list.Clip = outerClip;
    }

    private Rect AreaOf(Sprite sprite) =>
        TiledWidth is { } width ? new Rect(-width / 2, sprite.Bounds.Min.Y, width, sprite.Bounds.Height) : sprite.Bounds;

    private void DrawTiles(DrawList list, in Matrix3x2 toScreen, Sprite sprite)
    {
        var area = AreaOf(sprite);
        var size = sprite.Bounds.Size;
        for (float x = area.Min.X; x < area.Max.X; x += size.X)
            list.AddCropped(sprite, toScreen, new Rect(x, area.Min.Y, size.X, size.Y), Rect.Unit, area, Color, Whiteness);
    }
}
