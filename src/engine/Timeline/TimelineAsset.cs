namespace Tumbolino.Engine;

/// <summary>Tracks of clips placed on a time line.</summary>
public sealed class TimelineAsset
{
    public List<TimelineTrack> Tracks { get; } = [];

    /// <summary>Where the last clip ends.</summary>
    public double Duration
    {
        get
        {
            double end = 0;
            foreach (var track in Tracks)
            {
                foreach (var clip in track.Clips ?? [])
                    end = Math.Max(end, clip.End);
            }

            return end;
        }
    }
}
