namespace Tumbolino.Engine;

/// <summary>A row of clips of a timeline.</summary>
public class TimelineTrack
{
    public string Name { get; set; } = "Track";

    /// <summary>The clips, or null for a track that has none yet.</summary>
    public List<TimelineClip>? Clips { get; set; } = [];

    /// <summary>Called when the track is loaded into a player, before any of its clips makes its behaviour.</summary>
    public virtual void OnEnable()
    {
    }
}
