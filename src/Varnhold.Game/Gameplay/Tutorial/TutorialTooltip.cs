namespace Varnhold.Game.Gameplay;

/// <summary>Keeps the bubble that it sits on over the arrow, as far as the screen's edges allow.</summary>
public sealed class TutorialTooltip : Component
{
    private const float EdgeGap = 10;

    // After the manager, which moves the arrow.
    protected override int UpdateOrder => 1;

    protected override void LateUpdate()
    {
        if (SceneObject is not Widget { Parent: Widget { Parent: Widget layer } group } bubble)
            return;

        float reach = Math.Max(0, ((layer.Width - bubble.Width) / 2) - EdgeGap);
        float arrowX = group.AnchoredPosition.X;
        bubble.AnchoredPosition = bubble.AnchoredPosition with { X = Math.Clamp(arrowX, -reach, reach) - arrowX };
    }
}
