/*
 * Disables a button, counts down on its label from 3 to 1, and only then enables it and shows the
 * final text.
 */
using Varnhold.Game.UI;

namespace Varnhold.Game.Online;

/// <summary>Keeps a button that is hard to take back from being pressed in haste.</summary>
internal static class ButtonCountdown
{
    private const int Seconds = 3;

    /// <summary>
    /// The waits add up to one second (0.33 + 0.33 + 0.34), so each number shows for a full second.
    /// </summary>
    private static readonly (string Dots, double Seconds)[] Beats = [("...", 0.33), ("..", 0.33), (".", 0.34)];

    public static IEnumerator<Wait> Run(UICustomButton button, Label label, string finalText)
    {
        button.SetInteractable(false);
        for (int left = Seconds; left > 0; left--)
        {
            foreach (var (dots, seconds) in Beats)
            {
                label.Text = $"{dots} {left} {dots}";
                yield return Wait.Seconds(seconds);
            }
        }

        button.SetInteractable(true);
        label.Text = finalText;
    }
}
