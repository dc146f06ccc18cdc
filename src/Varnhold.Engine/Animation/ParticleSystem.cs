/*
 * Plays a burst of particles whose random traits are all drawn at the start. Play clears the old
 * ones and has Emit fill the list; Draw then works out each particle from the time since
 * startTime, and Update ends the effect once duration has passed.
 */
namespace Varnhold.Engine.Animation;

/// <summary>
/// An effect made of particles, on the scaled clock. A particle's place is a function of its age, so nothing is stepped: only
/// drawing costs time.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> particles = [];
    private double startTime;
    private float duration;

    /// <summary>Raised when the last particle has ended.</summary>
    public event Action? Finished;

    public IReadOnlyList<ParticleEmitter> Emitters { get; set; } = [];

    /// <summary>The share of the particles that is mirrored, on each axis.</summary>
    public Vector3 Flip { get; set; }

    public bool IsPlaying => particles.Count > 0;

    public void Play()
    {
        Stop();
        startTime = Time.Now;
        for (int i = 0; i < Emitters.Count; i++)
        {
            for (int born = 0; born < Emitters[i].Count; born++)
                Emit(Emitters[i]);
        }
    }

    /// <summary>Clears the particles without raising <see cref="Finished"/>.</summary>
    public void Stop()
    {
        particles.Clear();
        duration = 0;
    }

    protected override void Update()
    {
        // A looping particle makes the duration infinite, so such an effect runs until Stop or
        // Play is called.
        if (!IsPlaying || Time.Now - startTime < duration)
            return;

        // Clearing comes before the event, so that a listener may call Play without losing the new
        // particles.
        Stop();
        Finished?.Invoke();
    }

    private protected override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        double elapsed = Time.Now - startTime;
        foreach (var particle in particles)
        {
            var kind = particle.Kind;
            // With a lifetime of 2 and a head start of 1.5, a looping particle is 0.5 old after 1
            // second.
            float age = (float)(kind.Loops ? (elapsed + particle.HeadStart) % particle.Lifetime : elapsed);
            float life = age / particle.Lifetime;
            // Ended particles stay in the list until the whole effect ends, and are only skipped.
            if (life >= 1)
                continue;

            // The integral of a speed that decays exponentially: with a drag of 2, travel nears
            // half of the starting velocity. Without drag the formula would divide by zero.
            float travel = kind.Drag > 0 ? (1 - MathF.Exp(-kind.Drag * age)) / kind.Drag : age;
            var place = particle.Start + (particle.Velocity * travel) - new Vector2(0, kind.Gravity * age * age / 2);
            // The leftmost matrix applies first, so a particle scales and turns about its own
            // origin before it is moved into place.
            var local = Matrix3x2.CreateScale(particle.Size * kind.SizeOverLife.Evaluate(life))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + (particle.Spin * age)))
                * Matrix3x2.CreateTranslation(place);
            var tint = kind.Color.Faded(kind.AlphaOverLife.Evaluate(life));
            list.Add(kind.Sprite, local * toScreen, kind.Sprite.Bounds, Rect.Unit, tint);
        }
    }

    private void Emit(ParticleEmitter kind)
    {
        var chance = Rng.Cosmetic;
        float lifetime = kind.Lifetime.Draw();
        var (sin, cos) = float.SinCosPi(kind.Direction.Draw() / 180);
        // NextSingle is below 1 and can be 0, so a Flip of 0 mirrors none and 1 mirrors all.
        var mirror = new Vector2(chance.NextSingle() < Flip.X ? -1 : 1, chance.NextSingle() < Flip.Y ? -1 : 1);
        particles.Add(new Particle(
            kind,
            lifetime,
            HeadStart: chance.NextSingle() * lifetime,
            Start: kind.Area.PointAt(new Vector2(chance.NextSingle(), chance.NextSingle())),
            Velocity: new Vector2(cos, sin) * kind.Speed.Draw(),
            Size: mirror * kind.Size.Draw(),
            kind.Angle.Draw(),
            kind.Spin.Draw()));
        duration = Math.Max(duration, kind.Loops ? float.PositiveInfinity : lifetime);
    }

    private readonly record struct Particle(
        ParticleEmitter Kind, float Lifetime, float HeadStart,
        Vector2 Start, Vector2 Velocity, Vector2 Size, float Angle, float Spin);
}
