using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Sets one of the player's units beside the enemy's unit of the same slot in the selected battle.</summary>
public sealed class UIPopupUnitStats : UIPopupBase
{
    public required UIUnitDetailsComponent unitPlayerDetails { get; init; }

    public required UIUnitDetailsComponent unitEnemyDetails { get; init; }

    public void Show(string? unitId, int unitNumber)
    {
        Initialize(unitId, unitNumber);
        SceneObject.Active = true;
    }

    private void Initialize(string? unitId, int unitNumber)
    {
        unitPlayerDetails.Initialize(unitId, unitNumber, showUnlockUI: false, isPlayer: true, maskEnabled: false);
        string? enemyId = LevelManager.GetUnitIdForType(LevelManager.Me.CurrentLevel, unitNumber);
        unitEnemyDetails.Initialize(enemyId, unitNumber, showUnlockUI: false, isPlayer: false, maskEnabled: false);
    }
}
