namespace Varnhold.Game.Gameplay;

/// <summary>
/// One life of a pooled unit. Whatever is aimed at a unit holds this, so that it lets go when the object is spawned again,
/// perhaps on the other side.
/// </summary>
public readonly struct UnitLife(Unit? unit)
{
    private readonly int number = unit?.LifeNumber ?? 0;

    /// <summary>The unit, alive or fallen, until its object begins another life.</summary>
    public Unit? Unit => unit?.LifeNumber == number ? unit : null;

    /// <summary>The unit while this life lasts.</summary>
    public Unit? Living => Unit.IsUnitAlive(unit) && unit.LifeNumber == number ? unit : null;
}
