using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>The layers behind the lane. They are blank until a level dresses them.</summary>
internal static class BackdropLayout
{
    // What drifts wraps at the width of the picture that it is created with, which is the same in every world.
    private const string FirstScenery = "worlds/mossgrove/scenery";

    // Three widths of the clouds, so that the view is covered wherever in their round they are.
    private const float DriftWidth = 48;

    public static SceneObject Build()
    {
        var layers = new Dictionary<BackdropLayer, SpriteRenderer>();
        var swell = new TiledSpriteWidthModulator { baseWidth = DriftWidth, widthVariation = 0.5f, oscillationSpeed = 1.1f };
        return new SceneObject("Backdrop")
        {
            Children =
            {
                Layer(BackdropLayer.Sky),
                Layer(BackdropLayer.Heavens).As(out var heavens),
                Field.Node("High air").Containing(Drifting(BackdropLayer.Clouds, "clouds", speed: 0.12f)).As(out var clouds),
                Layer(BackdropLayer.Far).As(out var far),
                Layer(BackdropLayer.Middle).As(out var middle),
                Field.Node("Low air").Containing(Drifting(BackdropLayer.Mist, "mist", speed: 0.2f)).As(out var mist),
                Layer(BackdropLayer.Near).As(out var near),
                Field.Node("Lake").With(new Water2dManager()).Containing(
                    Layer(BackdropLayer.Water),
                    Drifting(BackdropLayer.Ripples, "ripples", speed: 0.1f).With(swell)),
                // The lane stands still, so the farther a layer is from it the more it moves. The land never lifts off the lane.
                MainScene.Manager(new ParallaxBackgroundManager
                {
                    parallaxLayers =
                    [
                        new(heavens, 1),
                        new(clouds, 0.85f),
                        new(far, 0.7f, moveY: false),
                        new(middle, 0.45f, moveY: false),
                        new(mist, 0.35f, moveY: false),
                        new(near, 0.18f, moveY: false),
                    ],
                }),
            },
            Components = { new Backdrop(layers) },
        };

        SceneObject Layer(BackdropLayer layer) => Field.Node(layer.ToString())
            .With(layers[layer] = new SpriteRenderer { SortingLayer = SortingLayers.Backdrop, Color = Color.Clear });

        SceneObject Drifting(BackdropLayer layer, string firstPicture, float speed)
        {
            var drifting = Layer(layer).With(new AutoScrollingBackground(speed));
            layers[layer].Sprite = Art.World($"{FirstScenery}#{firstPicture}");
            layers[layer].TiledWidth = DriftWidth;
            return drifting;
        }
    }
}
