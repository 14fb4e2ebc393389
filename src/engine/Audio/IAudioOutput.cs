namespace Tumbolino.Engine;

/// <summary>The host's speaker. The engine keeps the time itself, so the game runs the same whether or not anything sounds.</summary>
public interface IAudioOutput
{
    /// <summary>Prepares a clip from that sample on; it sounds with its first update. Null when it cannot be played.</summary>
    IVoice? Open(AudioClip clip, int firstSample);
}

/// <summary>One clip on its way to the speaker, until it is disposed.</summary>
public interface IVoice : IDisposable
{
    /// <summary>Called once a frame.</summary>
    void Update(in VoiceState state);
}

/// <summary>How a voice should sound now. The volume is final, from 0 to 1; a pitch of 2 is twice as fast.</summary>
public readonly record struct VoiceState(float Volume, float Pitch, bool Loop, bool Paused);
