using System.Globalization;

namespace Varnhold.Game.Online;

/// <summary>The built-in advertisement: one of the game's own posters, shown over everything for a few real seconds.</summary>
public sealed class AdInterlude : Singleton<AdInterlude>
{
    public const int Seconds = 5;

    private Action? onClicked;
    private Action<bool>? onFinished;
    private int nextPoster;
    private int secondsShown;
    private float elapsed;

    /// <summary>They take turns.</summary>
    public required IReadOnlyList<Widget> Posters { get; init; }

    public required Label CountdownText { get; init; }

    public required Slider Progress { get; init; }

    public bool IsShowing => SceneObject.Active;

    /// <summary>While set, the countdown stands still.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Ahead of every popup, so that the back key reaches none of them.</summary>
    protected override int UpdateOrder => int.MinValue;

    /// <summary>Shows the next poster. The second callback learns whether it was watched to the end.</summary>
    public void Play(Action onClicked, Action<bool> onFinished)
    {
        (this.onClicked, this.onFinished) = (onClicked, onFinished);
        for (int i = 0; i < Posters.Count; i++)
            Posters[i].Active = i == nextPoster;
        nextPoster = (nextPoster + 1) % Posters.Count;
        elapsed = 0;
        ShowTime();
        SceneObject.Active = true;
    }

    public void OnPosterClicked() => onClicked?.Invoke();

    public void OnCloseButtonClicked() => Finish(wasWatched: false);

    protected override void Update()
    {
        InputState.Current.Consume(Key.Escape);
        if (IsHeld)
            return;

        elapsed += Time.UnscaledDelta;
        if (elapsed < Seconds)
            ShowTime();
        else
            Finish(wasWatched: true);
    }

    private void ShowTime()
    {
        Progress.Value = elapsed / Seconds;

        int left = Seconds - (int)elapsed;
        if (left != secondsShown)
            CountdownText.Text = (secondsShown = left).ToString(CultureInfo.InvariantCulture);
    }

    private void Finish(bool wasWatched)
    {
        var callback = onFinished;
        onFinished = null;
        SceneObject.Active = false;
        callback?.Invoke(wasWatched);
    }
}
