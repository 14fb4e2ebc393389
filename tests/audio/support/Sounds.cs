using Qor;
using Qor.Audio;
using Qor.Localization;

namespace Tumbolino.Audio.Tests;

/// <summary>Silent clips of known lengths, packed under the folder of sounds that play by name.</summary>
internal static class Sounds
{
    public const int Rate = 8000;

    /// <summary>An application that packs each named clip with its length in seconds.</summary>
    public static AppDefinition App(params (string Name, float Seconds)[] clips)
    {
        // This assembly's start-up starts localisation, through which sounds are found by name.
        var app = new AppDefinition { Assemblies = { typeof(Sounds).Assembly } };
        foreach (var (name, seconds) in clips)
            app.Resources["Sounds/NonLanguage/" + name] = () => Clip(name, seconds);
        return app;
    }

    [LoadTime]
    internal static void StartLocalization() => LocalizationManager.Initialize(new LocalizationResources());

    public static AudioClip Clip(string name, float seconds) => new(name, Rate, new short[(int)(seconds * Rate)]);

    public static AudioClip Named(string name) => Resources.Load<AudioClip>("Sounds/NonLanguage/" + name)!;

    /// <summary>The clips that could be heard at the end of the last frame, by name.</summary>
    public static string[] Heard(this TestGame game) =>
        [.. game.Host.Audio.Audible.Select(voice => voice.Clip.Name).Order(StringComparer.Ordinal)];

    /// <summary>The final volume of the one voice of that clip that can be heard.</summary>
    public static float VolumeOf(this TestGame game, string clip) =>
        Assert.Single(game.Host.Audio.Audible, voice => voice.Clip.Name == clip).State.Volume;

    public static AudioStreamContainer Group(int id) => AudioControllerBase.GetGroup(id)!;
}
