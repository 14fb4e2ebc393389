/*
 * Tests the components that show or change the language on screen: LanguageTextKey on a label,
 * LangButton with its flag and name, and LangToggle in a toggle group. Each test initialises
 * localisation before it builds the components, because they read the current language as they are
 * added or first stepped. Later changes reach them through SetLanguage, or start from a toggle.
 */
using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Framework.Tests.Localization;

public class LocalizedUiTests
{
    /// <summary>
    /// Neither table holds "title", so the tests use it as the missing key.
    /// </summary>
    private static TextFixture Tables() => new TextFixture()
        .Pack(Language.English, TextFixture.Table(("play_btn", "Play")))
        .Pack(Language.Russian, TextFixture.Table(("play_btn", "Играть")));

    private static SceneObject Canvas() => new SceneObject("Canvas").Add(new Canvas()).Owner;

    /// <summary>
    /// The order matters: the label with its laid-out text is there before the key component joins,
    /// and text_key is set before Add. The tests read the label without a step, so the text must be
    /// replaced during Add.
    /// </summary>
    private static Label Text(SceneObject parent, string laidOut, string key)
    {
        var label = new SceneObject(key, parent).Add(new Label { Text = laidOut });
        label.Owner.Add(new LanguageTextKey { text_key = key });
        return label;
    }

    [GameFact]
    public void A_keyed_text_follows_the_language_and_a_missing_key_keeps_the_laid_out_text()
    {
        using var world = Tables();
        using var game = world.Game().Start();
        TextFixture.Initialize();
        var canvas = Canvas();
        var play = Text(canvas, "PLAY", "play_btn");
        var title = Text(canvas, "Tumbolino", "title");

        // "title" has no entry, so the label keeps the text it was laid out with, and this logs no
        // error.
        Assert.Equal(("Play", "Tumbolino"), (play.Text, title.Text));
        SetLanguage(Language.Russian);
        Assert.Equal(("Играть", "Tumbolino"), (play.Text, title.Text));

        // Switched off it misses the change, and catches up when switched on again.
        play.Owner.Active = false;
        SetLanguage(Language.English);
        Assert.Equal("Играть", play.Text);
        play.Owner.Active = true;
        Assert.Equal("Play", play.Text);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void A_keyed_text_with_nothing_laid_out_and_a_missing_key_shows_the_marker_and_says_why()
    {
        using var world = Tables();
        using var game = world.Game().Start();
        TextFixture.Initialize();

        var label = Text(Canvas(), "", "title");

        // With no laid-out text to fall back on, the label shows the marker, and here the missing
        // key is logged.
        Assert.Equal(LocalizationText.empty, label.Text);
        Assert.Equal("LocalizationManager: Text with key 'title'  does not exist .", Assert.Single(game.Errors));
    }

    [GameFact]
    public void The_language_button_shows_the_flag_and_name_and_ignores_sprites_that_name_no_language()
    {
        using var world = Tables();
        using var game = world.Game().Start();
        TextFixture.Initialize();
        // A sprite's language is read from the last part of its name, in any letter case. The
        // names include one unknown language and two sprites for Russian, and the array given to
        // the button ends with a null.
        var flags = new[] { "flags/english", "flags/Klingon", "flags/RUSSIAN", "other/russian" }
            .Select(name => new Sprite(name, Texture.White, Vector2.One)).ToArray();
        var label = new SceneObject("Label", Canvas()).Add(new Label());
        var owner = new SceneObject("Flag", label.Owner.Parent);
        var image = owner.Add(new Image());
        var button = owner.Add(new LangButton { lang_array = [.. flags, null], language_text = label });

        Assert.Equal((flags[0], "Language: English"), (image.Sprite, label.Text));
        // Values are positions in lang_array. Russian matches at 2 and again at 3, and the later
        // one replaces the earlier. The unknown name is only reported, and the null entry is
        // passed over.
        Assert.Equal(new Dictionary<Language, int> { [Language.English] = 0, [Language.Russian] = 3 }, button.LangIcons);
        Assert.Contains("LangButton: Key are not language flags/Klingon", game.Messages);

        SetLanguage(Language.Russian);
        Assert.Equal((flags[3], "Язык: Русский"), (image.Sprite, label.Text));
        Assert.Same(image, button.GetButtonImage());

        // German has no flag in the array, so the lookup returns null and logs an error.
        Assert.Null(button.GetLangSprite(Language.German));
        Assert.Equal("No language icon for German", Assert.Single(game.Errors));
    }

    /// <summary>
    /// Thai and None show the general English pattern that serves languages without wording of
    /// their own. The Hindi label has no colon.
    /// </summary>
    [GameTheory]
    [InlineData(Language.English, "Language: English")]
    [InlineData(Language.Thai, "Language: Thai")]
    [InlineData(Language.None, "Language: None")]
    [InlineData(Language.Russian, "Язык: Русский")]
    [InlineData(Language.Ukrainian, "Мова: Українська")]
    [InlineData(Language.Hindi, "भाषा हिंदी")]
    public void Each_language_is_named_in_its_own_words(Language language, string label) =>
        Assert.Equal(label, LangButton.GetLangText(language));

    [GameFact]
    public void With_one_language_the_language_setting_is_switched_off()
    {
        using var world = Tables();
        world.Settings.available_languages = [Language.English];
        using var game = world.Game().Start();
        TextFixture.Initialize();
        var setting = new SceneObject("LanguageSetting", Canvas());
        var flag = new SceneObject("Flag", setting);
        flag.Add(new Image());
        // The button switches off the object given as parentSettings while it is being added,
        // before any step, since one language leaves nothing to choose.
        flag.Add(new LangButton { parentSettings = setting });

        Assert.False(setting.Active);
    }

    [GameFact]
    public void A_toggle_switches_the_language_only_when_the_player_switches_it()
    {
        using var world = Tables();
        using var game = world.Game("Russian").Start();
        TextFixture.Initialize();
        var list = new SceneObject("List", Canvas());
        var group = list.Add(new ToggleGroup());
        // LangToggle is added last, when the image, animator and toggle it works with are already
        // on the object.
        var toggles = new[] { Language.English, Language.Russian, Language.German }.Select(language =>
        {
            var item = new SceneObject(language.ToString(), list);
            item.Add(new Image());
            item.Add(new Animator());
            item.Add(new Toggle { Group = group });
            return item.Add(new LangToggle { lang = language });
        }).ToArray();
        int changes = 0;
        LocalizationManager.OnLanguageLoaded += _ => changes++;

        game.Step();
        Assert.True(toggles[0].Owner.Get<Animator>()!.UnscaledTime);
        // German is not among the project's languages, so its toggle hides itself.
        Assert.False(toggles[2].Owner.Active);
        // Russian is current from the start, so its toggle turns on by itself. The count of 0
        // shows that this first setting is not taken for a player's choice.
        Assert.Equal((false, true, 0), (toggles[0].Owner.Get<Toggle>()!.IsOn, toggles[1].Owner.Get<Toggle>()!.IsOn, changes));

        toggles[0].SetToggle(true);
        // Turning English on makes the group turn Russian off. Two toggles changed, but the
        // language was announced once, so switching off triggers no change.
        Assert.Equal((Language.English, 1, false), (GetLanguage(), changes, toggles[1].Owner.Get<Toggle>()!.IsOn));
    }

    [GameFact]
    public void A_toggle_built_from_a_template_gets_its_flag_its_language_and_the_group()
    {
        using var world = Tables();
        using var game = world.Game().Start();
        TextFixture.Initialize();
        var canvas = Canvas();
        var list = new SceneObject("List", canvas);
        list.Add(new ToggleGroup());
        // This child stands for earlier content of the list; SpawnToggles must clear it, as the
        // names checked below leave no room for it.
        _ = new SceneObject("Old", list);
        var template = Template.Create("Toggle");
        template.Add(new Image());
        template.Add(new Toggle());
        // The template sets no language, so each copy has to receive its own from the flag it is
        // made for.
        template.Add(new LangToggle());
        var flags = new[] { "f/russian", "f/english" }.Select(name => new Sprite(name, Texture.White, Vector2.One)).ToArray();
        var owner = new SceneObject("Flag", canvas);
        owner.Add(new Image());
        var button = owner.Add(new LangButton { lang_array = flags, toggles_parrent = list, toggle_template = template });

        button.SpawnToggles();
        game.Step();

        // Toggles follow the order of lang_array, Russian first, and take the language's name, not
        // the sprite's lower case one.
        Assert.Equal(["Russian", "English"], list.Children.Select(child => child.Name));
        Assert.Equal([Language.Russian, Language.English], list.Children.Select(child => child.Get<LangToggle>()!.lang));
        Assert.Equal(flags, list.Children.Select(child => child.Get<Image>()!.Sprite));
        // English is current and second in the list. Its toggle being the active one shows that
        // the copies joined the group found on the list object.
        Assert.Equal(list.Children[1].Get<Toggle>(), list.Get<ToggleGroup>()!.ActiveToggle);
    }
}
