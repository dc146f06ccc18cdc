namespace Varnhold.Game.Foundation;

/// <summary>Plays flip-book animations on a sprite renderer, on the scaled clock and only while it is in view.</summary>
public sealed class SpriteAnimator : Component
{
    private const int MaxFramesPerUpdate = 10;

    private float timer;
    private float delay = 1;

    /// <summary>The one on the same object, unless another is set.</summary>
    public SpriteRenderer spriteRenderer { get => field ??= RequireComponent<SpriteRenderer>(); init; }

    public required Animation[] animations { get; init; }

    /// <summary>The animation that starts whenever the component is enabled; blank for none.</summary>
    public string playAnimationOnStart { get; init; } = "";

    public bool loopStartAnimation { get; init; } = true;

    /// <summary>Stays set after an animation has run out, until the component is disabled.</summary>
    public bool playing { get; private set; }

    public Animation? currentAnimation { get; private set; }

    public int currentFrame { get; private set; }

    public bool loop { get; private set; }

    /// <summary>Starts an animation, unless it is the current one already.</summary>
    public void Play(string name, bool loop = true, int startFrame = 0)
    {
        if (GetAnimation(name) is null)
            Log.Warning($"could not find animation: {name}");
        else if (!IsPlaying(name))
            ForcePlay(name, loop, startFrame);
    }

    /// <summary>Starts an animation, even when it is the current one.</summary>
    public void ForcePlay(string name, bool loop = true, int startFrame = 0)
    {
        if (GetAnimation(name) is not { frames.Length: > 0, fps: > 0 } animation)
            return;

        (currentAnimation, this.loop, playing) = (animation, loop, true);
        currentFrame = Math.Clamp(startFrame, 0, animation.frames.Length - 1);
        spriteRenderer.Sprite = animation.frames[currentFrame];
        (timer, delay) = (0, 1f / animation.fps);
    }

    /// <summary>Loops an animation. Coming from one of the others named, it keeps the place among the frames.</summary>
    public void SlipPlay(string name, int wantFrame, params string[] otherNames) =>
        Play(name, loop: true, otherNames.Contains(currentAnimation?.name) ? currentFrame : wantFrame);

    public bool IsPlaying(string name) => currentAnimation?.name == name;

    public Animation? GetAnimation(string name) => Array.Find(animations, animation => animation.name == name);

    public int GetFacing() => spriteRenderer.SceneObject.LocalScale.X < 0 ? -1 : 1;

    public void FlipTo(float dir) => spriteRenderer.SceneObject.LocalScale = new Vector3(dir < 0 ? -1 : 1, 1, 1);

    public void FlipTo(Vector3 position) => FlipTo(position.X - SceneObject.Position.X);

    protected override void OnEnable()
    {
        if (!string.IsNullOrWhiteSpace(playAnimationOnStart))
            Play(playAnimationOnStart, loopStartAnimation);
    }

    protected override void OnDisable() => (currentAnimation, playing) = (null, false);

    protected override void Update()
    {
        if (currentAnimation is not { frames: var frames } || !spriteRenderer.IsVisible)
            return;

        if (!loop && currentFrame >= frames.Length - 1)
        {
            currentAnimation = null;
            return;
        }

        if (timer < delay)
            timer += Time.Delta;
        else
            Advance(frames.Length);
        spriteRenderer.Sprite = frames[currentFrame];
    }

    private void Advance(int frameCount)
    {
        for (int advanced = 0; advanced < MaxFramesPerUpdate && timer >= delay; advanced++)
        {
            timer -= delay;
            currentFrame = loop ? (currentFrame + 1) % frameCount : Math.Min(currentFrame + 1, frameCount - 1);
        }
    }

    /// <summary>Sprites that are shown one after another. It needs at least one, and a rate above 0.</summary>
    public sealed record Animation(string name, int fps, Sprite[] frames, params AnimationTrigger[] triggers);

    /// <summary>A named marker on a frame, for whoever reads the animation. The animator raises nothing for it.</summary>
    public readonly record struct AnimationTrigger(int frame, string name);
}
