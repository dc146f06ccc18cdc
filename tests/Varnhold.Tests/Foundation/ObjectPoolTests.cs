/*
 * Exercises the object pool through its public calls, with templates built in memory in place of
 * the game's assets. Start puts a pool manager on the stage, and Take steps the game until a
 * request is answered. The tests then park objects, take them again and check identity, order,
 * leftover tweens and memory use.
 */
using QuorvexTweening;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests.Foundation;

public sealed class ObjectPoolTests
{
    private static ObjectPoolManager Pool => ObjectPoolManager.Me;

    [Fact]
    public void ObjectsComeBackInTheOrderTheyWereParkedAndOnlyOnce()
    {
        using var game = Start();
        // Nothing is parked between the two requests, so they yield two different objects.
        var (first, second) = (Take(game, "Tile"), Take(game, "Tile"));

        // Parking the first tile a second time still reports success but must not queue it twice,
        // or the third Take below would hand it out again.
        Assert.True(Pool.ReturnToPool(first) && Pool.ReturnToPool(second) && Pool.ReturnToPool(first));
        Assert.False(first.IsActiveInScene);

        Assert.Equal([first, second], [Take(game, "Tile"), Take(game, "Tile")]);
        Assert.DoesNotContain(Take(game, "Tile"), new[] { first, second });
        Assert.True(first is { IsActiveInScene: true, Parent: null });
        Assert.False(first.RequireComponent<PooledObject>().IsInPool);
    }

    [Fact]
    public void WhatCannotBeLoadedOrParkedIsRefused()
    {
        using var game = Start();
        game.Stage.Add(new SceneObject("Stranger").As(out var stranger));

        // Two ways to fail: the source returns null for "Nothing" and throws for "Broken". Each
        // must end as a logged error, not as an exception in the caller.
        Pool.Preload("Nothing").Forget();
        Utils.PlayVfx("Broken", Vector3.Zero);
        game.Step();

        Assert.Equal(["Failed to load addressable asset: Nothing", "Error loading addressable asset Broken: torn"], game.Errors);
        // An object that did not come from the pool is refused, yet it is destroyed and not left
        // in the scene.
        Assert.False(Pool.ReturnToPool(null) || Pool.ReturnToPool(stranger));
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void AnObjectReusedWithinAFrameBringsNoTweensAlong()
    {
        using var game = Start();
        var tile = Take(game, "Tile");
        // One tween is on the tile and one on its child, because clearing only the root would
        // leave the child shrinking. A tween that survived the pool would show after the
        // one-second run as a position of one or a scale of zero.
        QuorvexTween.Move(tile, Vector3.One, 1).Start();
        QuorvexTween.Scale(tile.Children[0], Vector3.Zero, 1).Start();

        Pool.ReturnToPool(tile);
        Assert.Same(tile, Take(game, "Tile"));
        game.Run(1);

        Assert.Equal((Vector3.Zero, Vector3.One), (tile.Position, tile.Children[0].LocalScale));
    }

    [Fact]
    public void AnEffectParksItselfAndPlaysAgainWithoutAllocating()
    {
        using var game = Start();
        Utils.PlayVfx("Puff", Vector3.One, offset: Vector3.UnitX, facingInt: 1);
        game.Step();
        var puff = game.Component<ParticleSystem>();
        Assert.True(puff.IsPlaying);
        // With a facing of 1 the X offset is taken away: 1 - 1 gives 0, not 2.
        Assert.Equal(new Vector3(0, 1, 1), puff.SceneObject.Position);
        game.RunUntil(() => !puff.IsLive, timeout: 1);

        // The first play has already created the effect, so only reuse is measured. The result
        // goes into a local and is asserted after the second reading, which keeps the assertions
        // out of the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Utils.PlayVfx("Puff", Vector3.Zero);
        bool played = puff.IsPlaying;
        for (int i = 0; i < 10; i++)
            game.Stage.Tick(0.1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(played && !puff.IsLive);
    }

    private static HeadlessGame Start()
    {
        var game = HeadlessGame.StartEmpty(new HeadlessOptions { Assets = static _ => new Templates() });
        game.Stage.Add(new SceneObject("Pool").With(new ObjectPoolManager()));
        return game;
    }

    /// <summary>
    /// The type check is exact, so this helper serves "Tile" but would fail for "Puff", whose root
    /// is a plain SceneObject.
    /// </summary>
    private static Widget Take(HeadlessGame game, string address)
    {
        var request = Pool.GetFromPool(address).AsTask();
        game.RunUntil(() => request.IsCompleted);
        return Assert.IsType<Widget>(request.Result);
    }

    private sealed class Templates : IAssetSource
    {
        /// <summary>
        /// Each template holds a factory, so every instance gets its own components and children.
        /// </summary>
        public Template? FindTemplate(string address) => address switch
        {
            "Tile" => new(static () => new Widget("Tile") { Children = { new Widget("Badge") } }),
            "Puff" => new(static () => new SceneObject("Puff").With(new ParticlePlayback()).With(new ParticleSystem
            {
                SortingLayer = SortingLayers.BackToFront[0],
                Emitters = [new(Art.World("effects#puff"))],
            })),
            "Broken" => throw new IOException("torn"),
            _ => null,
        };

        public string? FindText(string address) => null;
    }
}
