/*
 * Compares the state of the running game's managers and screens with the saved record, and throws
 * a PlaytestException at the first rule that fails. Check suits any moment of play, though its
 * rules about bases, level and popups apply only while IsFighting. CheckRestingMenu needs a menu
 * that has finished fading in. Both rely on ShowsSavedLevel, which looks up the units that the
 * record implies for the two bases. CheckSounds stands apart and sets sound names against the
 * clips that exist.
 */
using System.Reflection;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;
using static Varnhold.Playtest.Rules;

namespace Varnhold.Playtest;

/// <summary>What has to be true of the scene, whatever the player does.</summary>
internal static class SceneRules
{
    /// <summary>
    /// Filled by SoundsNamedBy and keyed by runtime type, so that reflection runs once for a type
    /// and not for each component.
    /// </summary>
    private static readonly Dictionary<Type, PropertyInfo[]> SoundProperties = [];

    /// <summary>Whether a battle has loaded and is being fought.</summary>
    public static bool IsFighting =>
        GameStateManager.Me.IsBattleActive && UIGameHUD.Me is { IsVisible: true, CanvasGroup.Interactable: true }
        && UIGameHUD.Me.PauseButtonGameObject.Active;

    public static void Check()
    {
        var battle = GameManager.Me;
        Require(battle.GetBattleCoins() >= 0);
        // The comparison is exact: a running battle has scale 1 and a paused one 0, so slow motion
        // would break this rule.
        Require(Time.Scale == (battle.IsPaused ? 0 : 1));
        // A pause needs a visible cause, either the pause popup or an advertisement; otherwise the
        // player would be stuck in a frozen battle.
        Require(!battle.IsPaused || UIGameHUD.Me.PausePopup.SceneObject.Active || AdInterlude.Me.IsShowing);
        // While a battle loads or gives way to another screen, bases and level may be absent, so
        // the rules below wait for a fight.
        if (!IsFighting)
            return;

        Require(UnitManager.Me.HasLoadedBases && LevelManager.Me.IsLevelObjectLoaded);
        Require(ShowsSavedLevel());
        Require(!UIManager.Me.popupContainer.Children.Any(IsOpenMenuPopup));
    }

    public static void CheckRestingMenu()
    {
        Require(ShowsSavedLevel());
        // Exactly 1, so a menu that is still fading fails; call this only once the menu has
        // settled.
        Require(UIMainMenu.Me.CanvasGroup.Alpha == 1);
        Require(!UIGameHUD.Me.CanvasGroup.IsShown && !UIGameOver.Me.CanvasGroup.IsShown);
        Require(GameManager.Me.GetBattleCoins() == 0);
        CheckShown("coins", UITopBar.Me.TotalCoinsText, DataManager.Me.GetCoins());
        CheckShown("gems", UITopBar.Me.TotalGemsText, DataManager.Me.GetGems());
    }

    /// <summary>The top bar shows what the record holds, also after a record has replaced it.</summary>
    private static void CheckShown(string what, Label label, double held)
    {
        // A label stands for a range of amounts, from Low to High, and the held amount has to lie
        // within it. The relative margin of 1e-12 forgives rounding in doubles, about 1000 at an
        // amount of 1e15. Text that does not parse, or that has an infinite bound, passes
        // unchecked.
        if (ShownAmount.Parse(label.Text) is { } shown && double.IsFinite(shown.Low) && double.IsFinite(shown.High)
            && (held < shown.Low * (1 - 1e-12) || held > shown.High * (1 + 1e-12)))
        {
            throw new PlaytestException($"The top bar shows '{label.Text}' {what}, but the record holds {held}.");
        }
    }

    /// <summary>Every sound that the game's code or its objects name has a clip, for the game is silent about one that lacks it.</summary>
    public static void CheckSounds(HeadlessGame game)
    {
        // A sound that is registered with no clips is left out, so it counts as silent just like
        // one that is not registered.
        var heard = SoundManager.Me.Sounds.Where(static sound => sound.Clips.Length > 0).Select(static sound => sound.Key).ToHashSet();
        // OfType drops the nulls, so a component that leaves its sound unset breaks no rule.
        var named = typeof(SoundKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(static key => key.GetValue(null))
            .Concat(game.Objects.SelectMany(static node => node.Components).SelectMany(SoundsNamedBy)).OfType<string>();
        if (named.FirstOrDefault(key => !heard.Contains(key)) is { } silent)
            throw new PlaytestException($"The sound '{silent}' has no clip.");
    }

    private static IEnumerable<object?> SoundsNamedBy(Component component)
    {
        var type = component.GetType();
        if (!SoundProperties.TryGetValue(type, out var properties))
        {
            // Properties are found by name: a public string whose name holds "Sfx" in just this
            // case. One spelled otherwise goes unchecked.
            SoundProperties[type] = properties = [.. type.GetProperties()
                .Where(static property => property.PropertyType == typeof(string) && property.Name.Contains("Sfx", StringComparison.Ordinal))];
        }

        return properties.Select(property => property.GetValue(component));
    }

    /// <summary>The call for a restart may open anywhere, because the cloud may be slow to confirm a deletion.</summary>
    private static bool IsOpenMenuPopup(SceneObject popup) =>
        popup.Active && popup.GetComponent<UIPopupBase>() is not (UIPopupPause or UIPopupPlayFabRestartGame);

    private static bool ShowsSavedLevel()
    {
        var (tables, data) = (GameDataManager.Me, DataManager.Me);
        var world = tables.GetWorldById(GameDataManager.GetWorldIdForWorldNumber(data.GetCurrentWorld()));
        // The enemy's base follows the current level and the player's follows the player's unit
        // level, both within the current world. A base that is missing yields a null id, which
        // matches no real one.
        return UnitManager.EnemyBase?.UnitData.Id == LevelNumbered(data.GetCurrentLevel()).BaseBuildingEnemy
            && UnitManager.PlayerBase?.UnitData.Id == LevelNumbered(data.GetPlayerUnitLevel()).BaseBuildingPlayer;

        LevelData LevelNumbered(int number) => tables.GetLevelById(tables.GetLevelIdForLevelNumber(number, world));
    }
}
