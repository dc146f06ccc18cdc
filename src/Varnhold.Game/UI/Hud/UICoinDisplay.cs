namespace Varnhold.Game.UI;

/// <summary>A coin panel that can say where coins should fly to.</summary>
public sealed class UICoinDisplay : Component
{
    public Label? totalCoinsText { get; init; }

    public Label? battleCoinsText { get; init; }

    public Widget? coinCollectPoint { get; init; }

    public Vector3 GetCoinCollectPosition() => coinCollectPoint?.Position ?? Vector3.Zero;
}
