/*
 * Steps a headless game frame by frame and watches what its animation components do to a widget or
 * a sprite. The first test records size and height in each frame and judges the whole series
 * afterwards. The second follows a flip book through a loop, a change of animation in mid-cycle
 * and a run that ends.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests.Foundation;

public sealed class MotionTests
{
    [Fact]
    public void APopOvershootsAndSettlesAndABobGoesOnInAPause()
    {
        using var game = HeadlessGame.StartEmpty();
        // With game time at a standstill, both animations have to advance on a clock that ignores
        // the scale.
        Time.Scale = 0;
        var badge = new Widget("Badge") { AnchoredPosition = new(3, 100) };
        game.Stage.Add(badge.With(new UITransformScaleAnimateCoroutine()).With(new UIPingPongPosition()));

        List<(float Size, float Y)> frames = [];
        for (int i = 0; i < 260; i++)
        {
            game.Step();
            frames.Add((badge.LocalScale.X, badge.AnchoredPosition.Y));
        }

        Assert.InRange(frames[0].Size, 1.2f, 1.4f);
        Assert.Equal(0.89f, frames.Min(static frame => frame.Size), 0.01f);
        // Compared without a tolerance: the pop must end on exactly 1, not merely near it.
        Assert.Equal(1, frames[50].Size);
        Assert.Equal(100, frames.Min(static frame => frame.Y), 0.01f);
        Assert.Equal(110, frames.Max(static frame => frame.Y), 0.01f);
    }

    [Fact]
    public void AFlipBookLoopsSlipsIntoAnotherAndRunsOut()
    {
        using var game = HeadlessGame.StartEmpty();
        Sprite[] frames = [Art.World("effects#puff"), Art.World("effects#spark"), Art.World("effects#coin")];
        var renderer = new SpriteRenderer { SortingLayer = SortingLayers.BackToFront[0] };
        var animator = new SpriteAnimator
        {
            animations = [new("Walk", 9, frames), new("Run", 9, frames)],
            playAnimationOnStart = "Walk",
        };
        game.Stage.Add(new SceneObject("Camera").With(new Camera()), new SceneObject("Figure").With(renderer).With(animator));

        // The timeouts fit nine sprites a second: the third is due after about 0.22 s, and each
        // later change after about 0.11 s.
        game.RunUntil(() => renderer.Sprite == frames[2], timeout: 0.3);
        game.RunUntil(() => renderer.Sprite == frames[0], timeout: 0.15);
        game.RunUntil(() => renderer.Sprite == frames[1], timeout: 0.15);
        // Slipping keeps the place in the cycle: the second sprite is showing, so Run goes on at
        // index 1 instead of starting over.
        animator.SlipPlay("Run", 0, "Walk");
        Assert.True(animator.IsPlaying("Run") && animator.currentFrame == 1);

        // Without a loop, three sprites are over well within the second, and the last one stays on
        // show.
        animator.ForcePlay("Run", loop: false);
        game.Run(1);
        Assert.Equal((false, frames[2]), (animator.IsPlaying("Run"), renderer.Sprite));
    }
}
