namespace Varnhold.Engine.Animation;

/// <summary>Plays one named clip at a time, once, on the scaled clock. Disabling it drops the clip and its cues.</summary>
public sealed class Animator : Component
{
    private AnimationClip? clip;
    private float time;
    private int nextCue;

    /// <summary>Raised with a cue's name when the clip passes it.</summary>
    public event Action<string>? CueReached;

    public Dictionary<string, AnimationClip> States { get; } = [];

    public bool IsPlaying => clip is not null;

    /// <summary>Plays a state from its start, also when it is already playing.</summary>
    public void Play(string state)
    {
        Stop();
        if (!States.TryGetValue(state, out clip))
            Log.Warning($"The animator of '{SceneObject.Name}' has no state '{state}'.");
    }

    protected override void Update()
    {
        if (clip is not { } playing)
            return;

        time += Time.Delta;
        playing.Pose(time);

        // A listener may stop or restart the clip.
        while (clip == playing && nextCue < playing.Cues.Length && playing.Cues[nextCue].Time <= time)
        {
            string cue = playing.Cues[nextCue++].Name;
            CueReached?.Invoke(cue);
        }

        if (time >= playing.Length)
            Stop();
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        clip?.Pose(0);
        (clip, time, nextCue) = (null, 0, 0);
    }
}
