namespace Varnhold.Game.Gameplay;

/// <summary>What one layer shows in a level. Without a sprite it shows nothing.</summary>
public readonly record struct LayerLook(BackdropLayer Layer, Sprite? Sprite, Color Light);
