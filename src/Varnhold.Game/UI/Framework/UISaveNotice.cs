using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>
/// Tells the player, while play goes on, that their progress cannot be written: at length when the saves begin to fail, then
/// by a badge that stays out of the way of the screens until a save succeeds.
/// </summary>
public sealed class UISaveNotice : Component
{
    /// <summary>Long enough to be read, on the real clock, so that a pause does not hold the notice up.</summary>
    public const float SpellOutSeconds = 8;

    private float failingFor;

    public required Widget Notice { get; init; }

    public required Widget Badge { get; init; }

    protected override void Update()
    {
        bool isFailing = DataManager.MeOrNull?.SaveFailure is not null;
        failingFor = isFailing ? failingFor + Time.UnscaledDelta : 0;
        Show(Notice, isFailing && failingFor < SpellOutSeconds);
        Show(Badge, isFailing && failingFor >= SpellOutSeconds);
    }

    private static void Show(Widget widget, bool isShown)
    {
        if (widget.Active != isShown)
            widget.Active = isShown;
    }
}
