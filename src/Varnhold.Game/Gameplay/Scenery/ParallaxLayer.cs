namespace Varnhold.Game.Gameplay;

/// <summary>One layer of the backdrop, and how it answers to the tilt.</summary>
/// <param name="layerTransform">The object that is moved.</param>
/// <param name="parallaxFactor">Its share of the tilt's offset.</param>
/// <param name="moveX">Whether it moves sideways.</param>
/// <param name="moveY">Whether it moves up and down.</param>
/// <param name="iPadPosY">Its local height on tablet-shaped screens; 0 for none of its own.</param>
public sealed record ParallaxLayer(
    SceneObject layerTransform, float parallaxFactor = 0.5f, bool moveX = true, bool moveY = true, float iPadPosY = 0);
