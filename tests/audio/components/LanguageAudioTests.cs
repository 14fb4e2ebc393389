/*
 * Loads voice clips through LanguageAudio for a chosen language and checks what can be looked up
 * before and after the language's clips are released. The language has to be set before loading,
 * because it becomes part of the resource path. The second test goes through the older static
 * names and checks that they give the same language lookup and group answers.
 */
using Qor;
using static Languages;

namespace Tumbolino.Audio.Tests;

public class LanguageAudioTests
{
    private static AppDefinition App()
    {
        var app = Sounds.App(("bell", 1));
        app.Resources["Sounds/MultiLanguage/Russian/Lines/hello"] = () => Sounds.Clip("hello", 1);
        app.Resources["Sounds/MultiLanguage/Russian/wow"] = () => Sounds.Clip("wow", 1);
        return app;
    }

    [GameFact]
    public void Clips_load_by_language_and_folder_and_a_missing_one_is_entered_empty()
    {
        using var game = new TestGame(App()).Start();
        LocalizationManager.SetLanguage(Language.Russian);
        var voices = new SceneObject("Voices").Add(new LanguageAudio());
        voices.Init();

        voices.LoadSoundByName("hello", true, "Lines");
        // Passing false marks "bell" as independent of the language, which is why it outlives
        // ReleaseLanguageSounds below while "hello" does not.
        voices.LoadSoundByName("bell", false, "");
        voices.LoadSoundByName("gone", true, "");
        // The name is already entered, so this repeat is answered with the error containing
        // [hello], and the first clip stays available.
        voices.LoadSoundByName("hello", true, "Lines");

        Assert.Same(voices, LanguageAudio.Instance);
        Assert.Equal("hello", voices.GetSoundByName("hello", false)?.Name);
        Assert.Equal("bell", voices.GetSoundByName("bell", true)?.Name);
        // A failed load still leaves a key, so a key in language_sounds does not prove that there
        // is a clip behind it.
        Assert.True(voices.language_sounds.ContainsKey("gone"));
        Assert.Null(voices.GetSoundByName("gone", true));
        Assert.Contains("Sounds/MultiLanguage/Russian/gone\t\tRussian\t\t", game.Messages);
        Assert.Contains(game.Errors, error => error.Contains("[hello]", StringComparison.Ordinal));

        voices.ReleaseLanguageSounds();
        Assert.Null(voices.GetSoundByName("hello", true));
        Assert.NotNull(voices.GetSoundByName("bell", true));
    }

    [GameFact]
    public void The_older_names_reach_the_current_language_and_the_groups()
    {
        using var game = new TestGame(App()).Start();
        LocalizationManager.SetLanguage(Language.Russian);
#pragma warning disable CS0618 // Older scenes still call these.
        // Nothing was loaded beforehand and the case differs from the resource name, yet the clip
        // in the Russian folder is found.
        Assert.Equal("wow", Qor.Audio.LanguageAudio.GetSoundByName("WOW", false)?.Name);
        AudioController.MuteStreams(StreamGroup.FX, true, false);
        // Muting was asked for FX, but VOICE goes silent with it and MUSIC does not.
        Assert.True(Qor.Audio.Common.IsGroupSettingsMuted(StreamGroup.VOICE));
        Assert.False(Qor.Audio.Common.IsGroupSettingsMuted(StreamGroup.MUSIC));
        Assert.True(Qor.Audio.Common.IsSoloGroup(StreamGroup.MUSIC));
        Assert.True(Qor.Audio.Common.IsMusicLikeGroup(StreamGroup.MUSIC));
#pragma warning restore CS0618
    }
}
