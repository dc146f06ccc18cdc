namespace Varnhold.Game.UI;

/// <summary>A screen that <see cref="UIManager"/> shows. It sits on a canvas group.</summary>
public abstract class UIScreenBase : Component
{
    public SceneObject? DefaultButton { get; init; }

    public CanvasGroup CanvasGroup => (CanvasGroup)SceneObject;

    public UIScreenType UIScreenType { get; internal set; }

    public bool IsVisible => SceneObject.IsActiveInScene;

    public virtual void OnLanguageChanged() { }

    /// <summary>Runs before the screen fades in; the first time, its object is still inactive.</summary>
    public virtual void OnScreenShown() => SelectDefaultButton();

    public virtual void RefreshDefaultButton() { }

    public virtual IEnumerator<Wait> OnScreenShownCoroutine()
    {
        yield return Wait.Frame;
    }

    public virtual void OnScreenHidden() { }

    public virtual void OnBackButtonClicked() { }

    public void SelectGameObject(SceneObject? selection)
    {
        if (selection is not null)
            Stage.Current.Router.Selected = selection;
    }

    // The manager runs these three, so that they outlast the screen's being deactivated.
    protected static Routine FadeCanvasAlpha(CanvasGroup group, bool show)
    {
        return UIManager.Me.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            var (from, to) = show ? (0f, 1f) : (1f, 0f);
            for (double start = Time.UnscaledNow; Time.UnscaledNow - start < UIManager.FadeDuration;)
            {
                group.Alpha = float.Lerp(from, to, (float)(Time.UnscaledNow - start) / UIManager.FadeDuration);
                yield return Wait.Frame;
            }

            group.Alpha = to;
        }
    }

    protected static Routine ShowPopup(SceneObject container, CanvasGroup group, bool show)
    {
        return UIManager.Me.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            if (show)
                container.Active = true;
            yield return Wait.For(FadeCanvasAlpha(group, show));
            if (!show)
                container.Active = false;
        }
    }

    protected static Routine ShowPopupForTime(SceneObject container, CanvasGroup group, float seconds)
    {
        return UIManager.Me.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.For(ShowPopup(container, group, show: true));
            yield return Wait.RealSeconds(seconds);
            yield return Wait.For(ShowPopup(container, group, show: false));
        }
    }

    protected virtual void SelectDefaultButton() => SelectGameObject(DefaultButton);
}

/// <summary>A screen with a single live instance, reached through <see cref="Me"/>.</summary>
public abstract class UIScreenBase<T> : UIScreenBase where T : UIScreenBase<T>
{
    public static T Me => SingleInstance<T>.Required;

    /// <summary>The instance, for callers that can do without one.</summary>
    public static T? MeOrNull => SingleInstance<T>.Current;

    protected override void OnCreate() => SingleInstance<T>.Claim(
        (T)this,
        $"UIScreenBase<{typeof(T).Name}>: Duplicate instance detected. GameObject '{SceneObject.Name}' will be destroyed. "
        + $"Current 'Me' is '{MeOrNull?.SceneObject.Name}'.");
}
