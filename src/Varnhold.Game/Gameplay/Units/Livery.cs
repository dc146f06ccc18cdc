namespace Varnhold.Game.Gameplay;

/// <summary>Puts a figure into its side's colours, since both sides are made from the same templates.</summary>
public sealed class Livery : Component
{
    private readonly List<Action<UnitFaction>> garments = [];
    private UnitFaction side;

    /// <summary>Adds something that differs by side. It is put on at once, as a weapon arrives after the side is known.</summary>
    public void Add(Action<UnitFaction> putOn)
    {
        garments.Add(putOn);
        putOn(side);
    }

    public void Wear(UnitFaction newSide)
    {
        if (side == newSide)
            return;

        side = newSide;
        foreach (var putOn in garments)
            putOn(side);
    }

    protected override void OnCreate()
    {
        if (GetComponent<Unit>() is { } unit)
            unit.Initialized += () => Wear(unit.Faction);
    }
}
