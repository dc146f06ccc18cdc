namespace Varnhold.Engine.Animation;

/// <summary>Hands a curve's value to whatever it animates.</summary>
public readonly record struct AnimationTrack(Curve Curve, Action<float> Apply);

/// <summary>A named moment of a clip.</summary>
public readonly record struct AnimationCue(float Time, string Name);

/// <summary>Tracks and cues over a length of seconds. The pose at time 0 is the pose at rest.</summary>
public sealed record AnimationClip(float Length, AnimationTrack[] Tracks, AnimationCue[] Cues)
{
    internal void Pose(float time)
    {
        foreach (var (curve, apply) in Tracks)
            apply(curve.Evaluate(time));
    }
}
