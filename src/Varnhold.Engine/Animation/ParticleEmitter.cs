namespace Varnhold.Engine.Animation;

/// <summary>One kind of particle within an effect. Lengths are in world units, times in seconds and angles in degrees.</summary>
public sealed record ParticleEmitter(Sprite Sprite)
{
    public int Count { get; init; } = 1;

    /// <summary>Whether a particle is born again when it ends. Such particles start at a random age.</summary>
    public bool Loops { get; init; }

    public Spread Lifetime { get; init; } = 0.5f;

    /// <summary>Where particles are born, around the object.</summary>
    public Rect Area { get; init; }

    public Spread Direction { get; init; } = new(0, 360);

    public Spread Speed { get; init; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; init; }

    public float Gravity { get; init; }

    public Spread Size { get; init; } = 1;

    public Spread Angle { get; init; }

    public Spread Spin { get; init; }

    public Color Color { get; init; } = Color.White;

    public Curve SizeOverLife { get; init; } = Curve.One;

    public Curve AlphaOverLife { get; init; } = Curve.One;
}
