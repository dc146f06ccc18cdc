/*
 * Turns a label's text into letters with pen positions. Arrange runs three steps that share the
 * letters and lines lists and depend on their order: ReadLetters measures the characters, Fit
 * breaks them into lines and settles Scale, and PlaceLetters sets the pens. Pens and line widths
 * are unscaled, while Height already includes Scale.
 */
using System.Runtime.InteropServices;

namespace Varnhold.Engine.Widgets;

/// <summary>Breaks a label's text into lines and places its letters around the middle of its rectangle.</summary>
internal sealed class TextLayout
{
    private const float LineSpacing = 1.3f;
    private const float ShrinkStep = 0.94f;
    private const float SmallestWrappedScale = 0.4f;
    private const string ColorTag = "<color=";
    private const string ColorEndTag = "</color>";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private Request arranged;

    /// <summary>
    /// The span looks straight into the list's storage, so use it only until the next Arrange
    /// refills the list.
    /// </summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>The letters' places are to be multiplied by this.</summary>
    public float Scale { get; private set; } = 1;

    public float Height => lines.Count * LineHeight * Scale;

    private float LineHeight => arranged.Style.Size * LineSpacing;

    public void Arrange(in Request request)
    {
        // Requests compare by value, text included, so an unchanged label keeps its layout.
        if (request == arranged)
            return;

        arranged = request;
        ReadLetters(request.Text, request.Style);
        Fit(request.Room - new Vector2(2 * request.Style.OutlineWidth, 0));
        // Pens are multiplied by Scale later, so the room is divided by it first: at 0.5, a room
        // 100 wide is laid out as 200.
        PlaceLetters(request.Room / Scale);
    }

    private void ReadLetters(ReadOnlySpan<char> text, TextStyle style)
    {
        var typeface = Host.Current.Typeface;
        Color? color = null;
        letters.Clear();
        while (!text.IsEmpty)
        {
            // Each pass uses up at least one character, so the loop ends. Tags do not nest: an end
            // tag or an unreadable colour returns to null. A colour tag without '>' is shown as
            // plain letters, and control characters other than the newline are dropped.
            int used = 1;
            if (text.StartsWith(ColorEndTag))
                (color, used) = (null, ColorEndTag.Length);
            else if (text.StartsWith(ColorTag) && text.IndexOf('>') is > 0 and var end)
                (color, used) = (Color.TryParse(text[ColorTag.Length..end], out var tagged) ? tagged : null, end + 1);
            else if (text[0] == '\n')
                letters.Add(new Letter('\n', 0, null));
            else if (!char.IsControl(text[0]))
                letters.Add(new Letter(text[0], typeface.Advance(style.Weight, text[0]) * style.Size, color));
            text = text[used..];
        }
    }

    private void Fit(Vector2 room)
    {
        Scale = 1;
        float widest = BreakLines(arranged.Wraps ? room.X : float.PositiveInfinity);
        if (!arranged.Wraps)
        {
            Scale = widest > room.X && room.X > 0 ? room.X / widest : 1;
            return;
        }

        // Lines are broken anew at each step, because smaller letters fit more to a line. The
        // limit is tested before shrinking, so the last step may pass it: 15 steps end near 0.395.
        while (!arranged.Flows && lines.Count > 1 && Height > room.Y && Scale > SmallestWrappedScale)
        {
            Scale *= ShrinkStep;
            BreakLines(room.X / Scale);
        }
    }

    /// <summary>Breaks at spaces where it can and within a word where it must. Returns the width of the widest line.</summary>
    private float BreakLines(float limit)
    {
        lines.Clear();
        float widest = 0;
        for (int start = 0; start < letters.Count;)
        {
            var line = new Line(start, start, 0);
            // Holds the line as it stood before its latest space. With advances of 10 and a limit
            // of 35, "ab cd" overflows at 'c' and falls back to "ab", 20 wide.
            Line? upToSpace = null;
            for (; line.End < letters.Count && letters[line.End].Character != '\n'; line = line.Plus(letters[line.End]))
            {
                if (letters[line.End].Character == ' ')
                {
                    upToSpace = line;
                }
                else if (line.Width + letters[line.End].Advance > limit && line.End > start)
                {
                    line = upToSpace ?? line;
                    break;
                }
            }

            lines.Add(line);
            widest = Math.Max(widest, line.Width);
            // The space or newline at the break is skipped, so a newline that ends the text adds
            // no empty line.
            start = line.End < letters.Count && letters[line.End].Character is ' ' or '\n' ? line.End + 1 : line.End;
        }

        return widest;
    }

    private void PlaceLetters(Vector2 room)
    {
        float top = arranged.Flows ? room.Y / 2 : lines.Count * LineHeight / 2;
        float baseline = top - ((LineHeight + (Host.Current.Typeface.CapHeight * arranged.Style.Size)) / 2);
        float reach = (room.X / 2) - arranged.Style.OutlineWidth;
        foreach (var line in lines)
        {
            float x = arranged.Alignment switch
            {
                TextAlignment.Left => -reach,
                TextAlignment.Right => reach - line.Width,
                _ => -line.Width / 2,
            };
            // Taken by reference so that the pens land in the list itself. Characters skipped at a
            // break belong to no line and keep a zero pen.
            foreach (ref var letter in CollectionsMarshal.AsSpan(letters)[line.Start..line.End])
            {
                letter.Pen = new Vector2(x, baseline);
                x += letter.Advance;
            }

            baseline -= LineHeight;
        }
    }

    public readonly record struct Request(
        string Text, TextStyle Style, Vector2 Room, TextAlignment Alignment, bool Wraps, bool Flows);

    public record struct Letter(char Character, float Advance, Color? Color, Vector2 Pen = default);

    private readonly record struct Line(int Start, int End, float Width)
    {
        public Line Plus(Letter letter) => new(Start, End + 1, Width + letter.Advance);
    }
}
