/*
 * Moves its object sideways by an offset that grows with time and wraps at one sprite width,
 * measured from the local position noted on creation. If there is no sprite to measure, OnCreate
 * logs an error and disables the component.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Slides a repeating sprite sideways for ever, by wrapping it after one of its widths.</summary>
public sealed class AutoScrollingBackground(float scrollSpeed = 0.5f, bool scrollRight = true) : Component
{
    private float spriteWidth;
    private Vector3 startLocalPosition;
    private float offsetX;

    public void SetScrollSpeed(float newSpeed) => scrollSpeed = newSpeed;

    public void ToggleDirection() => scrollRight = !scrollRight;

    public void SetScrolling(bool isScrolling) => Enabled = isScrolling;

    protected override void OnCreate()
    {
        var spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer?.Sprite is not { } sprite)
        {
            Log.Error($"'{SceneObject.Name}' cannot scroll: no {(spriteRenderer is null ? "sprite renderer" : "sprite")}.");
            Enabled = false;
            return;
        }

        spriteWidth = sprite.Bounds.Width;
        startLocalPosition = SceneObject.LocalPosition;
    }

    protected override void Update()
    {
        // The remainder keeps the sign of the offset, so both directions wrap: at width 10, 10.1
        // becomes 0.1 and -10.1 becomes -0.1.
        offsetX = (offsetX + ((scrollRight ? scrollSpeed : -scrollSpeed) * Time.Delta)) % spriteWidth;
        SceneObject.LocalPosition = startLocalPosition.AddX(offsetX);
    }
}
