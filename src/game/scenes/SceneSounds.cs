/// <summary>The packed sounds that scenes hand to their components, by their place under the sounds folder.</summary>
public static class SceneSounds
{
    private const string Folder = "Sounds/";

    /// <summary>The click of every button.</summary>
    public static AudioClip? Click => Clip("NonLanguage/Button - Click");

    /// <summary>The clip, or null when it was not packed; a component without its clip stays silent.</summary>
    public static AudioClip? Clip(string name) => Resources.Load<AudioClip>(Folder + name);

    /// <summary>The clips of those names that were packed, in order.</summary>
    public static AudioClip[] Clips(params string[] names)
    {
        var clips = new List<AudioClip>(names.Length);
        foreach (var name in names)
        {
            if (Clip(name) is { } clip)
                clips.Add(clip);
        }

        return [.. clips];
    }
}
