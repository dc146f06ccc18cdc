namespace Varnhold.Game.Gameplay;

/// <summary>A part of a figure that turns to and fro.</summary>
/// <param name="Part">What turns, about its own pivot.</param>
/// <param name="Swing">Degrees either way.</param>
/// <param name="Rate">Swings a second.</param>
/// <param name="Phase">The share of a swing by which it is ahead.</param>
/// <param name="IsIdle">Whether it also swings while the figure stands.</param>
public readonly record struct Limb(SceneObject Part, float Swing, float Rate, float Phase, bool IsIdle);
