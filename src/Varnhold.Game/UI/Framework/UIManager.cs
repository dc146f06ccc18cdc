/*
 * Keeps the screens in a lookup by type and switches between them by changing their canvas groups.
 * Initialize has to run first: it registers the screens, fills the popup cache and leaves
 * everything hidden. After that, screens and the top bar go through Reveal and Conceal, which
 * either start a fade or set the end state at once. Both ways cancel the group's earlier tween, so
 * the latest request decides how it ends up.
 */
using QuorvexTweening;
using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>Shows one screen at a time under the top bar, and passes changes of the coin and gem totals on to them.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    internal const float FadeDuration = 0.3f;

    private readonly Dictionary<UIScreenType, UIScreenBase> screenDictionary = [];
    private UIScreenBase? currentScreen;

    public static void SetCustomButtonInteractable(UICustomButton customButton, Label? buttonText, bool interactable) =>
        customButton.SetInteractable(interactable);

    /// <summary>
    /// Can run again, since both lookups are cleared before they are filled, and CloseAllPopups
    /// empties a stack left from before.
    /// </summary>
    public void Initialize()
    {
        InitializeScreens();
        CachePopups();
        CloseAllPopups();
        HideAllScreens(animate: false);
    }

    public void ShowScreen(UIScreenType screenType, bool animate)
    {
        if (FindScreen(screenType) is not { } screen)
            return;

        // If the requested screen is already the current one, it is concealed and then revealed;
        // the reveal comes last and wins.
        if (currentScreen is not null)
            Conceal(currentScreen, animate);
        currentScreen = screen;
        screen.OnScreenShown();
        Reveal(screen, animate);
    }

    public void HideAllScreens(bool animate)
    {
        foreach (var (type, screen) in screenDictionary)
        {
            if (type == UIScreenType.TopBar)
                continue;

            screen.OnScreenHidden();
            Conceal(screen, animate);
        }

        currentScreen = null;
    }

    public void ShowTopBar(bool animate)
    {
        if (FindScreen(UIScreenType.TopBar) is not UITopBar topBar)
            return;

        Reveal(topBar, animate);
        topBar.UpdateTotalCoinsText(animate: false);
        topBar.UpdateTotalGemsText(animate: false);
    }

    public void HideTopBar(bool animate)
    {
        if (FindScreen(UIScreenType.TopBar) is { } topBar)
            Conceal(topBar, animate);
    }

    /// <summary>
    /// Reaches both screens through Me, so they must have been registered first.
    /// </summary>
    public void OnCoinsChanged()
    {
        UITopBar.Me.UpdateTotalCoinsText(animate: true);
        UIMainMenu.Me.UpgradeScreen.OnCoinsChanged();
    }

    public void OnGemsChanged()
    {
        UITopBar.Me.UpdateTotalGemsText(animate: true);
        UIMainMenu.Me.CardsScreen.UpdateButtons();
    }

    private static void Reveal(UIScreenBase screen, bool animate)
    {
        screen.SceneObject.Active = true;
        if (animate)
            FadeIn(screen.CanvasGroup);
        else
            SetCanvasGroupState(screen.CanvasGroup, active: true);
    }

    /// <summary>
    /// Takes away only the looks and the input. The object is not deactivated, unlike that of a
    /// closed popup.
    /// </summary>
    private static void Conceal(UIScreenBase screen, bool animate)
    {
        if (animate)
            FadeOut(screen.CanvasGroup, onComplete: null);
        else
            SetCanvasGroupState(screen.CanvasGroup, active: false);
    }

    /// <summary>Puts a group fully on or off show at once, whatever fade it was in.</summary>
    internal static void SetCanvasGroupState(CanvasGroup group, bool active)
    {
        QuorvexTween.Cancel(group);
        group.Alpha = active ? 1 : 0;
        group.Interactable = group.BlocksInput = active;
    }

    private static void FadeIn(CanvasGroup group)
    {
        group.Active = true;
        // Input comes on only when the fade has ended, so a group that was hidden takes no taps
        // while half shown.
        Fade(group, 1, () => group.Interactable = group.BlocksInput = true);
    }

    private static void FadeOut(CanvasGroup group, Action? onComplete)
    {
        group.Interactable = group.BlocksInput = false;
        // A group that is inactive in the scene gets no tween, and its onComplete is then not
        // called.
        if (group.IsActiveInScene)
            Fade(group, 0, onComplete);
    }

    private static void Fade(CanvasGroup group, float alpha, Action? onComplete)
    {
        // An earlier fade that finished after this one would leave the group invisible, or invisible and blocking.
        QuorvexTween.Cancel(group);
        // Ignoring the time scale lets the fade run on while the game is paused.
        QuorvexTween.AlphaCanvas(group, alpha, FadeDuration).SetIgnoreTimeScale(true).SetOnComplete(onComplete).Start();
    }

    private void InitializeScreens()
    {
        // Add throws on a key that is already there, so a second run needs an empty lookup.
        screenDictionary.Clear();
        Register<UIMainMenu>(UIScreenType.MainMenu);
        Register<UIGameHUD>(UIScreenType.GameHUD);
        Register<UIGameOver>(UIScreenType.GameOver);
        Register<UITopBar>(UIScreenType.TopBar);
        HideAllScreens(animate: false);
        // HideAllScreens skips the top bar, so it needs a call of its own.
        HideTopBar(animate: false);
    }

    private void Register<T>(UIScreenType type) where T : UIScreenBase<T>
    {
        // A missing child or component stops the start-up here, whereas FindScreen only logs an
        // error and returns null.
        var screen = Utils.FindGameObjectSingleDepth(SceneObject, type.ToString())?.GetComponent<T>()
            ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no child '{type}' with a {typeof(T).Name}.");
        screen.UIScreenType = type;
        screenDictionary.Add(type, screen);
        screen.SceneObject.Active = false;
        // From here on Me finds the screen, even though its object has just been made inactive.
        SingleInstance<T>.Current = screen;
    }

    private UIScreenBase? FindScreen(UIScreenType type)
    {
        if (!screenDictionary.TryGetValue(type, out var screen))
            Log.Error($"Screen of type {type} not found!");
        return screen;
    }
}
