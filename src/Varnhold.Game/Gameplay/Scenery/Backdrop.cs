namespace Varnhold.Game.Gameplay;

/// <summary>The scenery that outlasts the levels, so that its drift and its parallax go on unbroken.</summary>
public sealed class Backdrop(IReadOnlyDictionary<BackdropLayer, SpriteRenderer> layers) : Singleton<Backdrop>
{
    public void Dress(IEnumerable<LayerLook> looks)
    {
        foreach (var (layer, sprite, light) in looks)
            (layers[layer].Sprite, layers[layer].Color) = (sprite, light);
    }
}
