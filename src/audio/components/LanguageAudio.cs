using Qor;

/// <summary>Loads voice clips by name, for the current language or for all, and finds them again.</summary>
public class LanguageAudio : Component
{
    /// <summary>The last one created.</summary>
    public static LanguageAudio? Instance;

    [NotCopied] public Dictionary<string, AudioClip?> nonlanguage_sounds = [];
    [NotCopied] public Dictionary<string, Dictionary<string, AudioClip?>> multilanguage_sounds = [];
    [NotCopied] public Dictionary<string, AudioClip?> language_sounds = [];

    /// <summary>Whether names whose clip is missing are reported.</summary>
    public bool debug = true;

    public string multilanguage_path = "Sounds/MultiLanguage/";
    public string nonlanguage_path = "Sounds/NonLanguage/";

    /// <summary>Starts with no sounds.</summary>
    public void Init()
    {
        nonlanguage_sounds = [];
        multilanguage_sounds = [];
        language_sounds = [];
    }

    public void ReleaseLanguageSounds() => language_sounds.Clear();

    /// <summary>The loaded clip of that name, of the language first; the flag changes nothing.</summary>
    public AudioClip? GetSoundByName(string name, bool multilanguage) =>
        language_sounds.GetValueOrDefault(name) ?? nonlanguage_sounds.GetValueOrDefault(name);

    /// <summary>Loads a packed clip into the language's sounds or the shared ones; a missing clip is entered empty.</summary>
    public void LoadSoundByName(string name, bool multilanguage, string folder)
    {
        string language = Languages.GetLanguageName();
        string root = multilanguage ? multilanguage_path + language + "/" : nonlanguage_path;
        string path = GetPath(root, name, folder);
        var clip = Resources.Load<AudioClip>(path);
        if (!(multilanguage ? language_sounds : nonlanguage_sounds).TryAdd(name, clip))
        {
            // A second load of one name is the caller's mistake; the first clip stays.
            Log.Error("LanguageAudio: [" + name + "] is loaded already");
            return;
        }

        if (clip is null && debug)
            Log.Info(multilanguage ? path + "\t\t" + language + "\t\t" : name + "\t\tFalse");
    }

    public string GetPath(string root, string name, string folder) => folder != "" ? root + folder + "/" + name : root + name;

    protected override void OnCreate() => Instance = this;
}
