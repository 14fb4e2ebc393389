/*
 * Checks which clip GetSound returns for a name. Clips lie in Sounds/MultiLanguage under a folder
 * for each language, or in Sounds/NonLanguage when shared; the current language's clips are
 * searched first, then the shared ones. WithSounds writes the files before the game starts, and
 * Initialize or SetLanguage makes a language's clips current.
 */
using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Framework.Tests.Localization;

public class LocalizationSoundsTests
{
    // Clips are read only when played, so empty files stand for them here.
    private static TextFixture WithSounds(params string[] files)
    {
        var world = new TextFixture();
        foreach (var file in files)
        {
            string path = Path.Combine(world.Content, "Sounds", file + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, []);
        }

        return world;
    }

    [GameFact]
    public void A_sound_is_the_current_languages_first_and_else_the_shared_one_in_any_letter_case()
    {
        using var world = WithSounds(
            "NonLanguage/Click", "NonLanguage/Hello", "MultiLanguage/English/Hello", "MultiLanguage/Russian/Hello", "MultiLanguage/Russian/Wow");
        using var game = world.Game().Start();
        TextFixture.Initialize();

        // Assert.Same compares references, so it relies on Resources.Load handing back the very
        // clip that the manager holds.
        static AudioClip? Packed(string name) => Resources.Load<AudioClip>("Sounds/" + name);

        // Hello exists as an English and as a shared clip, and the English one must win; Click
        // exists only as a shared clip and is found second.
        Assert.Same(Packed("MultiLanguage/English/Hello"), LocalizationManager.GetSound("HELLO"));
        Assert.Same(Packed("NonLanguage/Click"), LocalizationManager.GetSound("click"));
        // Wow is packed for Russian only, so this lookup under English fails and leaves the single
        // error checked at the end.
        Assert.Null(LocalizationManager.GetSound("wow"));

        SetLanguage(Language.Russian);
        Assert.Same(Packed("MultiLanguage/Russian/Hello"), LocalizationManager.GetSound("hello"));
        Assert.Same(Packed("MultiLanguage/Russian/Wow"), LocalizationManager.GetSound("Wow"));
        Assert.Same(Packed("NonLanguage/Click"), LocalizationManager.GetSound("Click"));
        Assert.Equal("LocalizationManager: Sound [wow] not found!", Assert.Single(game.Errors));
    }

    [GameFact]
    public void Without_shared_sounds_a_missing_one_is_null_without_a_line()
    {
        using var world = WithSounds("MultiLanguage/English/Hello");
        using var game = world.Game().Start();
        TextFixture.Initialize();

        Assert.NotNull(LocalizationManager.GetSound("hello"));
        // With no shared clips at all, a failed lookup stays silent, unlike the logged one in the
        // test above.
        Assert.Null(LocalizationManager.GetSound("missing"));
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void Of_two_clips_of_one_name_the_first_stays_and_the_second_is_logged()
    {
        using var world = WithSounds("NonLanguage/Click");
        using var game = world.Game();
        game.ExpectsExceptions = true;
        game.Start();
        TextFixture.Initialize();
        var first = new AudioClip("Boing", 24000, [1]);

        // The flag picks the set: true files the clip under the current language, false among the
        // shared ones. Names clash within a set whatever their letter case, so "BOING" meets
        // "Boing", and "click" meets the packed "Click". That makes the two logged errors.
        LocalizationManager.AddSound(first, multilanguage: true);
        LocalizationManager.AddSound(new AudioClip("BOING", 24000, [2]), multilanguage: true);
        LocalizationManager.AddSound(new AudioClip("click", 24000, [3]), multilanguage: false);

        Assert.Same(first, LocalizationManager.GetSound("boing"));
        Assert.Equal(2, game.Errors.Count(line => line.Contains("LocalizationManager: Can't add sound [", StringComparison.Ordinal)));
        Assert.Same(Resources.Load<AudioClip>("Sounds/NonLanguage/Click"), LocalizationManager.GetSound("Click"));

        // A new language brings its own clips; the added one was the old language's.
        SetLanguage(Language.Russian);
        Assert.Null(LocalizationManager.GetSound("boing"));
    }
}
