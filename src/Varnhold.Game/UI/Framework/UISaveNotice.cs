using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>
/// Tells the player, while play goes on, that their progress cannot be written. It stays as long as the saves fail, and goes
/// with the first that succeeds.
/// </summary>
public sealed class UISaveNotice : Component
{
    public required Widget Notice { get; init; }

    protected override void Update()
    {
        bool isFailing = DataManager.MeOrNull?.SaveFailure is not null;
        if (Notice.Active != isFailing)
            Notice.Active = isFailing;
    }
}
