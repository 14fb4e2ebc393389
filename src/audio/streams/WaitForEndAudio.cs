namespace Qor.Audio;

/// <summary>What a routine yields to wait for the end of a stream's clip. A paused clip keeps the wait alive.</summary>
public sealed class WaitForEndAudio(AudioStream stream) : IPending
{
    public AudioStream stream { get; } = stream;

    /// <summary>Looked at once a frame; a group that follows the time scale has its pitch kept up to date here.</summary>
    public bool IsDone
    {
        get
        {
            try
            {
                if (stream.Source is not { } source)
                    return true;
                if (AudioStream.FollowsTimeScale(stream.container, source))
                    source.Pitch = stream.pitch_self * Time.Scale;

                // A clip paused at its very first sample has not ended either.
                return !source.IsPlaying && !source.IsPaused && source.SamplePosition == 0;
            }
            catch (Exception)
            {
                return true;
            }
        }
    }
}
