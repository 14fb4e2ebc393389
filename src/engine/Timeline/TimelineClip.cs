namespace Tumbolino.Engine;

/// <summary>A piece of content placed on a track: where it starts, how long it lasts, and how it blends in and out.</summary>
public sealed class TimelineClip(PlayableAsset? asset)
{
    public PlayableAsset? Asset { get; set; } = asset;

    public string DisplayName { get; set; } = "";

    /// <summary>Seconds from the start of the timeline.</summary>
    public double Start { get; set; }

    public double Duration { get; set; } = asset?.Duration ?? PlayableAsset.DefaultDuration;

    public double End => Start + Duration;

    /// <summary>Seconds of the content skipped at the clip's start.</summary>
    public double ClipIn { get; set; }

    /// <summary>How fast the content plays.</summary>
    public double TimeScale { get; set; } = 1;

    /// <summary>Seconds over which the clip's weight rises from 0 at its start.</summary>
    public double BlendIn { get; set; }

    /// <summary>Seconds over which the clip's weight falls to 0 at its end.</summary>
    public double BlendOut { get; set; }

    public bool Contains(double time) => time >= Start && time < End;

    /// <summary>The clip's weight at a time of its timeline: from 0 to 1 while it blends, 1 between.</summary>
    public float WeightAt(double time)
    {
        double weight = 1;
        if (BlendIn > 0)
            weight = Math.Min(weight, (time - Start) / BlendIn);
        if (BlendOut > 0)
            weight = Math.Min(weight, (End - time) / BlendOut);
        return (float)Math.Clamp(weight, 0, 1);
    }
}
