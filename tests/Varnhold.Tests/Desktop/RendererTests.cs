/*
 * Draws small scenes in a headless game and checks the pixels of its screenshots, and tries the
 * packing of pictures into a page without any game. Capture writes a frame to a file, fails if the
 * game has noted errors, and decodes it; AssertNear then compares colours within a tolerance.
 */
using SkiaSharp;
using Varnhold.Desktop;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests.Desktop;

public sealed class RendererTests
{
    private const string Figure = "worlds/sunreach/units#a1";

    [Fact]
    public void TintsBlendMasksClipAndAFlashWhitensOnlyTheFigure()
    {
        using var game = HeadlessGame.StartEmpty(new() { Renders = true });
        var lowerHalf = new Mask("mask") { Placement = At.BottomBand(0, 400) };
        lowerHalf.Containing(Veil(Color.Hex(0xff0000)), Veil(Color.Hex(0x0000ff).WithAlpha(0.5f)));
        var figure = new SpriteRenderer { SortingLayer = SortingLayers.Unit, Sprite = Art.World(Figure), FlashAmount = 1 };
        game.Stage.Add(
            new SceneObject("camera").With(new Camera()),
            new SceneObject("figure").With(figure),
            new Canvas("canvas").Containing(lowerHalf));

        using var frame = Capture(game);

        // Half-opaque blue over red leaves half of 255 in both channels, about 127. Row 560 is
        // inside the mask's band, and row 559 just outside it.
        AssertNear(new SKColor(127, 0, 127), frame.GetPixel(10, 560));
        AssertNear(frame.GetPixel(10, 10), frame.GetPixel(10, 559));
        AssertNear(SKColors.White, frame.GetPixel(270, 460));
        AssertNear(frame.GetPixel(10, 10), frame.GetPixel(288, 473));

        static Image Veil(Color color) => new("veil") { Color = color, Placement = At.Fill(-500) };
    }

    [Fact]
    public void APictureIsPaintedAgainForALargerWindow()
    {
        using var game = HeadlessGame.StartEmpty(new() { Renders = true, Size = (270, 480) });
        var sprite = Art.Canvas(Figure);
        game.Stage.Add(new Canvas("canvas").Containing(new Image("figure") { Sprite = sprite, Placement = At.Fill() }));
        // The picture is first painted for the small window, so that the next capture has a
        // coarser one to replace.
        Capture(game).Dispose();

        game.Resize(810, 1440);
        using var frame = Capture(game);

        Assert.Equal((810, 1440, 1.5f), (frame.Width, frame.Height, Raster.Of(sprite).Density));
    }

    [Fact]
    public void PicturesFillAPageWellAndNeverOverlap()
    {
        var (space, chance) = (new FreeSpace(1024, 1024), new Random(1));

        // The fixed seed gives the same sizes on each run. They average about 154 by 104, so 300
        // of them ask for over four times the page; OfType drops those that found no room.
        var places = Enumerable.Range(0, 300)
            .Select(_ => space.Reserve(chance.Next(10, 300), chance.Next(10, 200)))
            .OfType<SDL.SDL_Rect>()
            .Select(static place => new Rect(place.x, place.y, place.w, place.h))
            .ToList();

        Assert.InRange(places.Sum(static place => place.Width * place.Height) / (1024 * 1024), 0.8, 1);
        Assert.All(places, place => Assert.Equal(place, place.Intersect(new Rect(0, 0, 1024, 1024))));
        // The single place that each one meets is itself.
        Assert.All(places, place => Assert.Single(places, other => !other.Intersect(place).IsEmpty));
    }

    private static SKBitmap Capture(HeadlessGame game)
    {
        game.Screenshot(game.PathOf("frame.png"));
        Assert.Empty(game.Errors);
        return SKBitmap.Decode(game.PathOf("frame.png"));
    }

    private static void AssertNear(SKColor expected, SKColor actual) =>
        Assert.True(Vector3.Distance(Channels(expected), Channels(actual)) < 5, $"Expected {expected}, but it is {actual}.");

    private static Vector3 Channels(SKColor color) => new(color.Red, color.Green, color.Blue);
}
