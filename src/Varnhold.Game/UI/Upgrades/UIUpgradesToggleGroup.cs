/*
 * Keeps one sub-tab chosen and lets the screens and button backgrounds follow it. Initialize puts
 * the toggles into one group, selects the first and shows its screen; from then on each toggle's
 * change event leads to OnToggleValueChanged, which switches both. The lists are matched by
 * position alone, so entry n has to mean the same sub-tab in each.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Switches between the sub-tabs of the upgrades tab. Its three lists go by sub-tab index.</summary>
public sealed class UIUpgradesToggleGroup : Component
{
    public const int UPGRADES_BUTTON_INDEX = 0;
    public const int EVOLUTION_BUTTON_INDEX = 1;

    private readonly ToggleGroup toggleGroup = new();
    private bool isConnected;

    /// <summary>Each carries a <see cref="UIToggleButton"/>.</summary>
    public required IReadOnlyList<Toggle> toggleButtons { get; init; }

    public required IReadOnlyList<Image> toggleButtonBackgrounds { get; init; }

    public required IReadOnlyList<SceneObject> toggleScreens { get; init; }

    public void Initialize()
    {
        foreach (var (index, toggle) in toggleButtons.Index())
        {
            toggle.Group = toggleGroup;
            var tab = toggle.RequireComponent<UIToggleButton>();
            tab.Initialize();
            tab.SetUnlocked(true);
            if (index == UPGRADES_BUTTON_INDEX)
                tab.Select();
            // A second run of Initialize would otherwise subscribe again and handle each change
            // twice.
            if (!isConnected)
                toggle.ValueChanged += isOn => OnToggleValueChanged(index, isOn);
        }

        isConnected = true;
        UpdateScreenVisibility(UPGRADES_BUTTON_INDEX);
        UpdateToggleButtonBackgroundVisibility(UPGRADES_BUTTON_INDEX, isActive: true);
    }

    public void ShowRedCircleOnEvolutionToggle(bool show) =>
        toggleButtons[EVOLUTION_BUTTON_INDEX].RequireComponent<UIToggleButton>().ShowRedCircle(show);

    private void OnToggleValueChanged(int index, bool isOn)
    {
        if (isOn)
        {
            UpdateScreenVisibility(index);
            TutorialManager.Me.OnUpgradeSubScreenToggleButtonPressed(index);
        }

        UpdateToggleButtonBackgroundVisibility(index, isOn);
    }

    private void UpdateScreenVisibility(int activeIndex)
    {
        foreach (var (index, screen) in toggleScreens.Index())
        {
            screen.Active = index == activeIndex;
            // A screen is initialised each time it is shown, not just the first time; one without
            // this component is merely shown.
            if (screen.Active)
                screen.GetComponent<UIMainUpgradeSubScreenBase>()?.Initialize();
        }
    }

    /// <summary>
    /// Index 1 with isActive true lights the second background and darkens the others; isActive
    /// false darkens all, whatever the index.
    /// </summary>
    private void UpdateToggleButtonBackgroundVisibility(int activeIndex, bool isActive)
    {
        foreach (var (index, background) in toggleButtonBackgrounds.Index())
            background.Enabled = isActive && index == activeIndex;
    }
}
