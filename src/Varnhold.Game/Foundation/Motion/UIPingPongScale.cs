namespace Varnhold.Game.Foundation;

/// <summary>Makes a widget pulse between two sizes, also in a pause.</summary>
public sealed class UIPingPongScale : Component
{
    private Widget? rt;
    private float range;
    private float offset;

    /// <summary>In radians a second.</summary>
    public float timeMult { get; init; } = 1.5f;

    public float startVal { get; init; }

    public float endVal { get; init; } = 0.1f;

    protected override void OnStart()
    {
        rt = SceneObject as Widget;
        range = (endVal - startVal) / 2;
        offset = startVal + range;
    }

    protected override void LateUpdate()
    {
        float size = offset + (range * (float)Math.Sin(Time.UnscaledNow * timeMult));
        rt?.LocalScale = new Vector3(size, size, 1);
    }
}
