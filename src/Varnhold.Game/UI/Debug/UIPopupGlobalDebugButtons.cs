using System.Text;
using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>The developer's panel: buttons that bend the game, and a console for their reports and others.</summary>
public sealed partial class UIPopupGlobalDebugButtons : Singleton<UIPopupGlobalDebugButtons>
{
    private const string DefaultTitle = "Debug";

    /// <summary>A whole record takes some 5,000 characters. A line beyond this is cut, or a huge one would be kept for good.</summary>
    private const int MaxLineLength = 16 * 1024;

    private readonly StringBuilder consoleTextBuilder = new();
    private bool toggleConsole;
    private bool isConsoleTextStale;

    public required SceneObject PopupContainerGo { get; init; }

    public required Label TitleText { get; init; }

    public required Label ConsoleText { get; init; }

    public required SceneObject ButtonsScrollViewGo { get; init; }

    public required ScrollView ConsoleScrollViewGo { get; init; }

    public required UITransformScaleAnimateCoroutine PopupScaleAnimator { get; init; }

    /// <summary>Every line since the console was last cleared.</summary>
    public string ConsoleContent => consoleTextBuilder.ToString();

    public void Show()
    {
        SceneObject.Active = true;
        toggleConsole = false;
        ShowScrollViews(showConsole: false);
        TitleText.Text = DefaultTitle;
    }

    public void LogToConsole(string text) => AddText(text, addToTitle: false);

    public void ButtonCloseClicked()
    {
        Utils.PlaySfx(SoundKeys.Button);
        ClosePopup();
    }

    public void ButtonToggleConsoleClicked()
    {
        toggleConsole = !toggleConsole;
        ShowScrollViews(toggleConsole);
    }

    public void ButtonClearConsoleClicked() => ClearText();

    protected override void OnInstanceCreated()
    {
        ClosePopup();
        PopupContainerGo.Active = true;
    }

    /// <summary>Lines arrive with every save, so the label is given them only while it can be seen.</summary>
    protected override void LateUpdate()
    {
        if (!toggleConsole || !isConsoleTextStale)
            return;

        isConsoleTextStale = false;
        bool followsNewestLine = ConsoleScrollViewGo.Offset >= ConsoleScrollViewGo.MaxOffset;
        ConsoleText.Text = ConsoleContent;
        if (followsNewestLine)
            ConsoleScrollViewGo.Offset = ConsoleScrollViewGo.MaxOffset;
    }

    private void Report(string text) => AddText(text, addToTitle: true);

    private static string Shortened(string text)
    {
        if (text.Length <= MaxLineLength)
            return text;

        int kept = char.IsHighSurrogate(text[MaxLineLength - 1]) ? MaxLineLength - 1 : MaxLineLength;
        return $"{text.AsSpan(0, kept)} ... ({text.Length - kept} more characters)";
    }

    private void AddText(string text, bool addToTitle)
    {
        text = Shortened(text);
        consoleTextBuilder.Append(text).Append('\n');
        isConsoleTextStale = true;
        if (addToTitle)
            TitleText.Text = text;
    }

    private void ClearText()
    {
        consoleTextBuilder.Clear();
        ConsoleText.Text = "";
        TitleText.Text = DefaultTitle;
    }

    private void ShowScrollViews(bool showConsole)
    {
        ConsoleScrollViewGo.Active = showConsole;
        ButtonsScrollViewGo.Active = !showConsole;
    }

    private void ClosePopup() => SceneObject.Active = false;
}
