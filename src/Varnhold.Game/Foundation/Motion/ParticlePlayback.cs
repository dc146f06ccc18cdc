namespace Varnhold.Game.Foundation;

/// <summary>Plays the particles of a pooled effect, and gives the effect back to the pool when they have ended.</summary>
public sealed class ParticlePlayback : Component
{
    // The object's own system and those below it, which play and stop as one.
    private ParticleSystem[] systems = [];

    public void Play()
    {
        foreach (var ps in systems)
            ps.Play();
    }

    /// <summary>Sets the share of the particles that is mirrored sideways.</summary>
    public void FlipX(int flipX)
    {
        foreach (var ps in systems)
            ps.Flip = ps.Flip.ReplaceX(flipX);
    }

    public void Stop()
    {
        foreach (var ps in systems)
            ps.Stop();
    }

    protected override void OnCreate() => systems = [.. SceneObject.GetComponentsInChildren<ParticleSystem>()];

    protected override void OnStart()
    {
        foreach (var ps in systems)
            ps.Finished += OnParticleSystemStopped;
    }

    protected override void OnDisable() => Stop();

    private void OnParticleSystemStopped()
    {
        if (!Array.Exists(systems, static ps => ps.IsPlaying))
            ObjectPoolManager.Me.ReturnToPool(SceneObject);
    }
}
