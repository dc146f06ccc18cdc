namespace Varnhold.Game.Gameplay;

/// <summary>The mark on the ground where a unit fell. It fades, then switches itself off to be swept up.</summary>
public sealed class DeathMark : Component
{
    private double spawnTime;
    private Color originalColor;

    public required SpriteRenderer spriteRenderer { get; init; }

    public float fadeStartDelay { get; init; } = 5;

    public float totalLifetime { get; init; } = 15;

    protected override void OnCreate() => originalColor = spriteRenderer.Color;

    protected override void OnEnable()
    {
        spawnTime = Time.Now;
        spriteRenderer.Color = originalColor;
    }

    protected override void Update()
    {
        float age = (float)(Time.Now - spawnTime);
        if (age >= totalLifetime)
            SceneObject.Active = false;
        else if (age >= fadeStartDelay)
            spriteRenderer.Color = originalColor.Faded(1 - ((age - fadeStartDelay) / (totalLifetime - fadeStartDelay)));
    }
}
