namespace Varnhold.Game.UI;

/// <summary>The cover over the whole screen while the game loads, or when it cannot go on. It works in a pause too.</summary>
public sealed class ScreenFader() : Singleton<ScreenFader>(DuplicateRule.DestroySilently)
{
    private const float VisibleAbove = 0.01f;
    private const float ShortestFade = 0.01f;

    private bool modeFadeIn;
    private Action? onFadeComplete;

    public event Action? OnFadeInComplete;

    public event Action? OnFadeOutComplete;

    public required Image fadeImage { get; init; }

    public required SceneObject loadingCharacterImageGo { get; init; }

    public SceneObject? loadingTextGo { get; init; }

    public required SceneObject contentsGo { get; init; }

    public required SceneObject ErrorPanel { get; init; }

    public required Label ErrorText { get; init; }

    public float defaultFadeSpeed { get; init; } = 0.2f;

    public Color fadeColor { get; set; } = Color.Black;

    /// <summary>The seconds that one fade takes.</summary>
    public float FadeSpeed { get; set; }

    /// <summary>From 0 to 1; it is 1 when no fade runs.</summary>
    public float FadeProgress { get; private set; } = 1;

    public bool IsFading => FadeProgress < 1;

    public bool IsVisible() => fadeImage.Color.A > VisibleAbove;

    public void EnsureVisible() => Settle(fadeColor.WithAlpha(1));

    public void EnsureInvisible() => Settle(Color.Clear);

    public void ShowLoadingText(bool show)
    {
        if (loadingTextGo is null)
            return;

        loadingTextGo.Active = false;
        loadingCharacterImageGo.Active = show;
    }

    /// <summary>Puts the cover up with a message, which stays until the cover is next set or faded.</summary>
    public void ShowError(string message)
    {
        EnsureVisible();
        ShowLoadingText(false);
        ErrorText.Text = message;
        ErrorPanel.Active = true;
    }

    /// <summary>Fades towards the cover.</summary>
    public void FadeIn(Action? onComplete = null) => StartFade(towardsCover: true, onComplete);

    /// <summary>Fades the cover away.</summary>
    public void FadeOut(Action? onComplete = null)
    {
        ShowLoadingText(false);
        StartFade(towardsCover: false, onComplete);
    }

    public void FadeOutIfFaderVisible(Action? onComplete = null)
    {
        if (IsVisible() || modeFadeIn)
            FadeOut(onComplete);
        else
            onComplete?.Invoke();
    }

    public void SetFadeSpeed(float seconds) => FadeSpeed = Math.Max(seconds, ShortestFade);

    public float ResetFadeSpeed() => FadeSpeed = defaultFadeSpeed;

    public void SetFadeColor(Color color)
    {
        fadeColor = color;
        if (fadeImage.Color.A > 0)
            Paint(color.WithAlpha(fadeImage.Color.A));
    }

    protected override void OnInstanceCreated()
    {
        ResetFadeSpeed();
        contentsGo.Active = true;
        EnsureInvisible();
        ShowLoadingText(true);
    }

    protected override void OnInstanceDestroyed() => OnFadeInComplete = OnFadeOutComplete = onFadeComplete = null;

    protected override void Update()
    {
        if (!IsFading)
            return;

        FadeProgress = Math.Clamp(FadeProgress + (Time.UnscaledDelta / FadeSpeed), 0, 1);
        var target = modeFadeIn ? fadeColor.WithAlpha(1) : Color.Clear;
        Paint(IsFading ? Color.Lerp(fadeImage.Color, target, FadeProgress) : target);
        if (IsFading)
            return;

        // Taken first, because a listener may start the next fade with a completion of its own.
        var completion = onFadeComplete;
        onFadeComplete = null;
        (modeFadeIn ? OnFadeInComplete : OnFadeOutComplete)?.Invoke();
        completion?.Invoke();
    }

    private void StartFade(bool towardsCover, Action? onComplete)
    {
        (modeFadeIn, onFadeComplete, FadeProgress) = (towardsCover, onComplete, 0);
        ErrorPanel.Active = false;
    }

    private void Settle(Color color)
    {
        Paint(color);
        FadeProgress = 1;
        ErrorPanel.Active = false;
    }

    private void Paint(Color color)
    {
        fadeImage.Color = color;
        fadeImage.CatchesPointer = IsVisible();
    }
}
