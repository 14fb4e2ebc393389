namespace QorObsolete;

/// <summary>The old name of <see cref="Qor.Playables.AudioPlayClip"/>, so that older timelines still load.</summary>
public sealed class AudioPlayClip : Qor.Playables.AudioPlayClip;

/// <summary>The old name of <see cref="Qor.Playables.AudioPlayName"/>.</summary>
public sealed class AudioPlayName : Qor.Playables.AudioPlayName;

/// <summary>The old name of <see cref="Qor.Playables.AudioPlayTrack"/>.</summary>
public sealed class AudioPlayTrack : Qor.Playables.AudioPlayTrack;
