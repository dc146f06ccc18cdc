using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>The main menu's tab bar. It sits on the bar's own widget and spreads the tabs over its width.</summary>
public sealed class UIMainMenuToggleGroup : Component
{
    public const int BATTLE_BUTTON_INDEX = 0;
    public const int UPGRADES_BUTTON_INDEX = 1;
    public const int CARDS_BUTTON_INDEX = 2;
    public const int SETTINGS_BUTTON_INDEX = 3;
    public const int DUNGEONS_BUTTON_INDEX = 4;

    /// <summary>Neighbours overlap by this much, so that they share an outline.</summary>
    private const float TabOverlap = 4;

    /// <summary>What the tabs together are wider than the bar: their overlaps, and the outer outlines.</summary>
    private const float ExtraWidth = 24;

    private readonly ToggleGroup toggleGroup = new();
    private bool isConnected;

    /// <summary>By tab index. Each carries a <see cref="UIToggleButton"/>.</summary>
    public required IReadOnlyList<Toggle> toggleButtons { get; init; }

    /// <summary>By tab index; null for a tab that has no screen.</summary>
    public required IReadOnlyList<SceneObject?> toggleScreens { get; init; }

    private Widget parentRectTransform => (Widget)SceneObject;

    public void Initialize()
    {
        if (toggleButtons.Count == 0)
            return;

        for (int i = 0; i < toggleButtons.Count; i++)
        {
            int index = i;
            var tab = Tab(index);
            tab.ToggleButton.Group = toggleGroup;
            tab.Initialize();
            tab.SetUnlocked(index < DUNGEONS_BUTTON_INDEX);
            if (index == BATTLE_BUTTON_INDEX)
                tab.Select();
            if (!isConnected)
                tab.ToggleButton.ValueChanged += isOn => OnToggleValueChanged(index, isOn);
        }

        isConnected = true;
        ArrangeTabs();
        UpdateScreenVisibility(BATTLE_BUTTON_INDEX);
    }

    /// <summary>Unlocks the tabs below an index and locks the others.</summary>
    public void DisableAllButtons(int fromIndex)
    {
        for (int i = 0; i < toggleButtons.Count; i++)
            Tab(i).SetUnlocked(i < fromIndex);
    }

    public Widget? GetToggleButtonTransform(int index) => toggleButtons.ElementAtOrDefault(index);

    public void ShowRedCircleOnUpgradesToggle(bool show) => Tab(UPGRADES_BUTTON_INDEX).ShowRedCircle(show);

    public void ShowRedCircleOnCardsToggle(bool show) => Tab(CARDS_BUTTON_INDEX).ShowRedCircle(show);

    protected override void OnCreate() => Screen.Resized += ArrangeTabs;

    protected override void OnDestroy() => Screen.Resized -= ArrangeTabs;

    private static int PlacesFromMiddle(int index) => index switch
    {
        SETTINGS_BUTTON_INDEX => -2,
        CARDS_BUTTON_INDEX => -1,
        UPGRADES_BUTTON_INDEX => 1,
        DUNGEONS_BUTTON_INDEX => 2,
        _ => 0,
    };

    private UIToggleButton Tab(int index) => toggleButtons[index].RequireComponent<UIToggleButton>();

    private void ArrangeTabs()
    {
        float width = (parentRectTransform.Width + ExtraWidth) / toggleButtons.Count;
        foreach (var (index, toggle) in toggleButtons.Index())
        {
            toggle.Width = width;
            toggle.AnchoredPosition = toggle.AnchoredPosition with { X = PlacesFromMiddle(index) * (width - TabOverlap) };
        }
    }

    private void OnToggleValueChanged(int index, bool isOn)
    {
        if (!isOn)
            return;

        UpdateScreenVisibility(index);
        TutorialManager.Me.OnMainMenuToggleButtonPressed(index);
    }

    private void UpdateScreenVisibility(int activeIndex)
    {
        foreach (var (index, screen) in toggleScreens.Index())
        {
            screen?.Active = index == activeIndex;
            if (index != activeIndex || screen?.GetComponent<UIMainScreenBase>() is not { } opened)
                continue;

            opened.Initialize();
            opened.OnShown();
        }
    }
}
