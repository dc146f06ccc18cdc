namespace Varnhold.Game.Gameplay;

/// <summary>The layers of the backdrop, from back to front.</summary>
public enum BackdropLayer
{
    Sky,
    Heavens,
    Clouds,
    Far,
    Middle,
    Mist,
    Near,
    Water,
    Ripples,
}

/// <summary>What one layer shows in a level. Without a sprite it shows nothing.</summary>
public readonly record struct LayerLook(BackdropLayer Layer, Sprite? Sprite, Color Light);

/// <summary>The scenery that outlasts the levels, so that its drift and its parallax go on unbroken.</summary>
public sealed class Backdrop(IReadOnlyDictionary<BackdropLayer, SpriteRenderer> layers) : Singleton<Backdrop>
{
    public void Dress(IEnumerable<LayerLook> looks)
    {
        foreach (var (layer, sprite, light) in looks)
            (layers[layer].Sprite, layers[layer].Color) = (sprite, light);
    }
}
