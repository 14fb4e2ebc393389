namespace Tumbolino.Engine;

/// <summary>Plays a timeline: tells each clip's behaviour when the time reaches the clip, every frame within it, and when it leaves.</summary>
public sealed class TimelinePlayer : Component
{
    private readonly List<Entry> _entries = [];
    private bool _built;

    public TimelineAsset? Timeline { get; set; }

    /// <summary>Whether the timeline runs on unscaled time, on through a pause of the game.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Seconds into the timeline.</summary>
    public double Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays from where the timeline stands.</summary>
    public void Play()
    {
        if (Timeline is null)
            return;
        Build(Timeline);
        IsPlaying = true;
        Evaluate(scrubbing: false);
    }

    /// <summary>Holds the timeline where it stands; the clips under way are told that they pause.</summary>
    public void Pause()
    {
        IsPlaying = false;
        PauseActive(scrubbing: false);
    }

    /// <summary>Ends play and goes back to the start.</summary>
    public void Stop()
    {
        Pause();
        Time = 0;
        _entries.Clear();
        _built = false;
    }

    /// <summary>Shows the timeline at a time without playing it, as an editor does while scrubbing.</summary>
    public void Scrub(double time)
    {
        if (Timeline is null)
            return;
        Build(Timeline);
        Time = time;
        Evaluate(scrubbing: true);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        Time += UnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta;
        Evaluate(scrubbing: false);
        if (Time >= Timeline!.Duration)
            Stop();
    }

    protected override void OnDisable() => Pause();

    private void Build(TimelineAsset timeline)
    {
        if (_built)
            return;

        _built = true;
        foreach (var track in timeline.Tracks)
        {
            track.OnEnable();
            foreach (var clip in track.Clips ?? [])
            {
                if (clip.Asset?.CreatePlayable(this, Owner) is { } behaviour)
                    _entries.Add(new Entry(clip, behaviour));
            }
        }
    }

    private void Evaluate(bool scrubbing)
    {
        foreach (var entry in _entries)
        {
            var info = new FrameInfo(entry.Clip.WeightAt(Time), scrubbing);
            bool inside = entry.Clip.Contains(Time);
            if (inside && !entry.Active)
            {
                entry.Active = true;
                Call(entry.Behaviour, Hook.Play, info);
            }

            if (inside)
                Call(entry.Behaviour, Hook.Frame, info);
            else if (entry.Active)
            {
                entry.Active = false;
                Call(entry.Behaviour, Hook.Pause, info);
            }
        }
    }

    private void PauseActive(bool scrubbing)
    {
        foreach (var entry in _entries)
        {
            if (!entry.Active)
                continue;
            entry.Active = false;
            var info = new FrameInfo(entry.Clip.WeightAt(Time), scrubbing);
            Call(entry.Behaviour, Hook.Pause, info);
        }
    }

    // Without a closure, since it runs every frame for every clip.
    private static void Call(PlayableBehaviour behaviour, Hook hook, in FrameInfo info)
    {
        try
        {
            if (hook == Hook.Play)
                behaviour.OnBehaviourPlay(info);
            else if (hook == Hook.Frame)
                behaviour.PrepareFrame(info);
            else
                behaviour.OnBehaviourPause(info);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private enum Hook
    {
        Play,
        Frame,
        Pause,
    }

    private sealed class Entry(TimelineClip clip, PlayableBehaviour behaviour)
    {
        public TimelineClip Clip { get; } = clip;

        public PlayableBehaviour Behaviour { get; } = behaviour;

        public bool Active { get; set; }
    }
}
