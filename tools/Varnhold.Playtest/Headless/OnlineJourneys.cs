using Varnhold.Game.Online;

namespace Varnhold.Playtest;

/// <summary>The ways to the settings and to what lies behind them.</summary>
public static class OnlineJourneys
{
    /// <summary>A popup's buttons are where they belong once it has stopped springing.</summary>
    private const double PopSeconds = 1;

    public static IReadOnlyList<string> DebugPattern { get; } =
        ["Sound", "Ambient", "Sound", "Ambient", "Sound", "Sound", "Privacy"];

    /// <summary>Taps each in turn, and lets the popup that it opens come to rest.</summary>
    public static void Open(this HeadlessGame game, params ReadOnlySpan<string> buttons)
    {
        foreach (string button in buttons)
        {
            game.Tap(button);
            game.Run(PopSeconds);
        }
    }

    public static void ReachSettings(this HeadlessGame game)
    {
        game.ReachMenu();
        game.Open("Settings");
    }

    public static void ConnectAccount(this HeadlessGame game)
    {
        game.ReachSettings();
        game.Open("Cloud", "Connect");
    }

    public static void ReachDebugPanel(this HeadlessGame game)
    {
        game.ReachSettings();
        game.Open([.. DebugPattern]);
    }

    /// <summary>Scrolls the debug panel to one of a group's buttons and taps it.</summary>
    public static void TapDebug(this HeadlessGame game, string group, string caption)
    {
        var list = game.Find<ScrollView>("DebugPanel/Buttons");
        var button = game.Find<Button>($"DebugPanel/{group}/{caption}");
        list.Offset += (list.ScreenRect.Center.Y - button.ScreenRect.Center.Y) / Screen.CanvasScale;
        game.Tap(button);
    }

    public static void AwaitAdvertisement(this HeadlessGame game) =>
        game.RunUntil(static () => IronSourceManager.Me.IsRewardedAdReady());
}
