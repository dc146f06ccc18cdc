/*
 * Opens popups by their class and closes them from the top of a stack. CachePopups has to run
 * first, because it fills the lookup that ShowPopup reads.
 */
namespace Varnhold.Game.UI;

public sealed partial class UIManager
{
    private readonly Stack<BasePopup> activePopups = [];
    private readonly Dictionary<Type, BasePopup> popupCache = [];

    /// <summary>Its direct children that carry a <see cref="BasePopup"/> can be opened by their class.</summary>
    public required SceneObject popupContainer { get; init; }

    public T? ShowPopup<T>(Action<T>? onInitialize = null) where T : BasePopup
    {
        if (popupCache.GetValueOrDefault(typeof(T)) is not T popup)
        {
            Log.Error($"Popup of type {typeof(T).Name} not found in PopupContainer!");
            return null;
        }

        // Runs before the fade activates the popup, so that a closed popup can be filled in
        // unseen.
        onInitialize?.Invoke(popup);
        activePopups.Push(popup);
        FadeIn(popup.CanvasGroup);
        return popup;
    }

    public void CloseCurrentPopup()
    {
        // The popup leaves the stack at once but is deactivated only when its fade ends, so a
        // second call meanwhile closes the next one.
        if (activePopups.TryPop(out var popup))
            FadeOut(popup.CanvasGroup, () => popup.SceneObject.Active = false);
    }

    public void CloseAllPopups()
    {
        while (activePopups.TryPop(out var popup))
            popup.SceneObject.Active = false;
    }

    private void CachePopups()
    {
        popupCache.Clear();
        foreach (var child in popupContainer.Children)
        {
            if (child.GetComponent<BasePopup>() is not { } popup)
                continue;

            popupCache[popup.GetType()] = popup;
            child.Active = false;
        }
    }
}
