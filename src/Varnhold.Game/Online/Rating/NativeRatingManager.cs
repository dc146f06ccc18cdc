/*
 * Decides when the player is asked for a rating and keeps the answers in Preferences.
 * OnFirstBattleWon and OnImportantMoment lead to SchedulePrompt, which checks the stored flags
 * and, after a delay, has ShowNativeRatingDialog run. That stores the time and the shown flag
 * before it tries the store's dialog. Either flag, shown or declined, stops further scheduling
 * until ResetRatingStatus deletes it.
 */
using System.Globalization;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Online;

/// <summary>Asks once for a rating after the first win: through the store if it can, else with the game's dialog.</summary>
public sealed partial class NativeRatingManager(Func<IReviewManager> createReviewManager)
    : Singleton<NativeRatingManager>(DuplicateRule.DestroySilently)
{
    private const string RATING_SHOWN_KEY = "RatingDialogShown";
    private const string RATING_DECLINED_KEY = "RatingDeclined";
    private const string RATING_LAST_PROMPT_KEY = "LastRatingPrompt";
    private const int MIN_DAYS_BETWEEN_PROMPTS = 30;

    public bool enableRatingPrompts { get; init; } = true;

    public float delayAfterWin { get; init; } = 2;

    public UIRatingDialog? customRatingDialog { get; init; }

    private static Preferences Stored => Preferences.Current;

    public static void OpenStorePage() => Links.Open(GameSettings.Current.StorePageUrl);

    /// <summary>To be asked before the win is counted in the record.</summary>
    public bool IsFirstBattleWin() =>
        DataManager.Me.GetCurrentWorld() == 1 && DataManager.Me.GetMaxLevelWon() == 0 && GameManager.Me.HasPlayerWon;

    public void OnFirstBattleWon() => SchedulePrompt();

    public void OnImportantMoment()
    {
        if (HasEnoughTimePassed())
            SchedulePrompt();
    }

    /// <summary>
    /// Only a stored 1 blocks the prompt; with any other value in both keys it may be shown.
    /// </summary>
    public bool ShouldShowRatingDialog() => Stored.GetInt(RATING_SHOWN_KEY) != 1 && Stored.GetInt(RATING_DECLINED_KEY) != 1;

    /// <summary>
    /// A date that is missing or cannot be read counts as long enough ago, so a player who was
    /// never asked passes. Fractions of a day count: 29.9 days are too few, 30.0 are enough.
    /// </summary>
    public bool HasEnoughTimePassed() =>
        !DateTime.TryParse(Stored.GetString(RATING_LAST_PROMPT_KEY), CultureInfo.CurrentCulture, out var lastPrompt)
        || (Time.LocalNow - lastPrompt).TotalDays >= MIN_DAYS_BETWEEN_PROMPTS;

    /// <summary>
    /// Goes round the flags, the waiting period and the delay, but still stores the prompt as
    /// shown.
    /// </summary>
    public void DebugShowRatingDialog() => ShowNativeRatingDialog();

    public void MarkRatingShown()
    {
        Stored.SetInt(RATING_SHOWN_KEY, 1);
        Stored.Save();
    }

    public void OnRatingDeclined()
    {
        Stored.SetInt(RATING_DECLINED_KEY, 1);
        Stored.Save();
        Utils.ConsoleLog("OnRatingDeclined: User declined rating");
    }

    public void ResetRatingStatus()
    {
        Stored.Delete(RATING_SHOWN_KEY);
        Stored.Delete(RATING_DECLINED_KEY);
        Stored.Delete(RATING_LAST_PROMPT_KEY);
        Stored.Save();
        Utils.ConsoleLog("ResetRatingStatus: Rating status reset");
    }

    private void SchedulePrompt()
    {
        if (enableRatingPrompts && ShouldShowRatingDialog())
            CallAfter(delayAfterWin, ShowNativeRatingDialog);
    }

    private void ShowNativeRatingDialog()
    {
        Utils.ConsoleLog("ShowNativeRatingDialog: Showing native rating dialog");
        // Has to be written in a form that HasEnoughTimePassed can parse, hence the current
        // culture in both places.
        Stored.SetString(RATING_LAST_PROMPT_KEY, Time.LocalNow.ToString(CultureInfo.CurrentCulture));
        // Marked before the outcome is known, so the prompt is used up even when the store fails
        // and the fallback takes over.
        MarkRatingShown();
        ShowAndroidRatingDialog();
    }

    private void ShowFallbackRatingDialog()
    {
        Utils.ConsoleLog("ShowFallbackRatingDialog: Showing fallback rating dialog");
        // Without a dialog to show, the player is taken straight to the store page.
        if (customRatingDialog.Exists())
            customRatingDialog.ShowDialog();
        else
            OpenStorePage();
    }
}
