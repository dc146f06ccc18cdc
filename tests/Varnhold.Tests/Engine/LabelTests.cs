/*
 * Lays out labels in a headless game and checks the quads they draw, one for each visible letter.
 * Draw puts a label on a canvas and collects its quads; FitScale and ScreenRect are read only
 * after that.
 */
namespace Varnhold.Tests.Engine;

public sealed class LabelTests
{
    [Theory]
    [InlineData("Fits", false, false)]
    [InlineData("Far too long a text for a single line", false, true)]
    [InlineData("Two lines are enough here", true, false)]
    [InlineData("A text that takes many more lines than there is room for in so small a label", true, true)]
    [InlineData("Unbreakablewordthatgoesonandonandonandon", true, true)]
    public void TextIsShrunkOnlyAsNeededToStayWithinItsRectangle(string text, bool wraps, bool shrinks)
    {
        using var game = HeadlessGame.StartEmpty();
        var label = new Label(text, new TextStyle(20, Color.White)) { Placement = At.Center(0, 0, 200, 56), Wraps = wraps };

        var letters = Draw(game, label);

        Assert.Equal(shrinks, label.FitScale < 1);
        // Spaces draw nothing, so an equal count shows that no letter was dropped to make the text
        // fit.
        Assert.Equal(text.Count(static character => character != ' '), letters.Length);
        var margin = new Vector2(2);
        var room = new Rect(label.ScreenRect.Min - margin, label.ScreenRect.Max + margin);
        // The union with the room equals the room only if the letter lies wholly inside it, give
        // or take the margin of 2.
        Assert.All(letters, letter => Assert.Equal(room, room.Union(Rect.Unit.Transformed(letter.Transform))));
    }

    [Fact]
    public void AColorTagTintsItsStretchAndIsNotShown()
    {
        using var game = HeadlessGame.StartEmpty();

        var letters = Draw(game, new Label("a<color=#ff0000>b</color><", new TextStyle(20, Color.White)));

        // Three letters remain: the tags are gone, but the lone "<" at the end opens no tag and is
        // drawn as text in the base color.
        Assert.Equal([Color.White, Color.Hex(0xff0000), Color.White], letters.Select(static letter => letter.Tint));
    }

    private static Quad[] Draw(HeadlessGame game, Label label)
    {
        var list = new DrawList();
        game.Stage.Add(new Canvas("canvas").Containing(label));
        game.Stage.Draw(list);
        return [.. list.Quads];
    }
}
