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
