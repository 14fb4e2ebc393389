/*
 * Checks where the project settings come from and what is derived from them. The first tests load
 * them from an empty folder, from the packed asset and from a broken file, and expect the
 * constructor values whenever no usable asset exists. The others supply settings through a
 * resource factory or build them directly, then read the assets version, the analytics id and the
 * permission for bundles. Several of these values depend on the running platform, so the game is
 * created with it before they are read.
 */
using System.Text.Json;
using Qor;
using Qor.SceneManagement;
using static Languages;

namespace Tumbolino.Framework.Tests;

public class QorSettingsTests
{
    [GameFact]
    public void Without_a_packed_asset_the_constructor_values_apply_and_the_gate_stays_open()
    {
        // An empty content folder hides the packed asset, so nothing overrides the constructor
        // values.
        using var content = new TempFolder();
        using var game = new TestGame(contentFolder: content.Path).Start();
        var settings = QorSettings.settings;

        Assert.Equal(("MainMenu", 0.5f, TransitionMethod.Tween, true), (settings.first_scene_name, settings.transition_duration,
            settings.transition_method, settings.async_load));
        Assert.Equal([Language.English, Language.Russian], settings.available_languages);
        Assert.Equal((Language.Russian, "Button - Click", (byte)1, Key.F12), (settings.audio_standard_lang, settings.click_btn_sound,
            settings.popul_notify_style, settings.resized_capture_hotkey));
        Assert.Equal(new PathInfo("LanguageText/Text", ""), settings.localized_text_path);
        Assert.Equal(
            [(false, false, 0.8f), (false, false, 1f), (true, true, 0.3f)],
            settings.audio_groups.Select(group => (group.isMusicLike, group.isSoloGroup, group.volume_multiplier)));
        // Loading must leave this gate open even when there is no asset.
        Assert.True(AwakeStatic.enabled);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void The_packed_asset_names_only_fields_of_the_settings_and_loads_as_it_reads()
    {
        using var game = new TestGame().Start();
        string path = Path.Combine(Repository.Root, "content", "ProjectSettings.json");
        using var packed = JsonDocument.Parse(File.ReadAllText(path));

        // The keys are compared with the public fields by reflection, so a field renamed without
        // its key in the asset fails here by name.
        var fields = typeof(QorSettingsData).GetFields().Select(field => field.Name).ToHashSet();
        Assert.All(packed.RootElement.EnumerateObject(), key => Assert.Contains(key.Name, fields));
        // Expected values are read from the file itself, so the asset can be retuned without
        // touching the test.
        Assert.Equal(packed.RootElement.GetProperty("first_scene_name").GetString(), QorSettings.settings.first_scene_name);
        Assert.Equal(packed.RootElement.GetProperty("transition_duration").GetSingle(), QorSettings.settings.transition_duration);
        Assert.True(AwakeStatic.enabled);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void A_malformed_asset_is_logged_and_gives_the_constructor_values()
    {
        using var content = new TempFolder();
        // The JSON breaks off after a key, so parsing throws instead of giving a partly filled
        // object.
        File.WriteAllText(content["ProjectSettings.json"], "{ \"first_scene_name\": ");
        // The game must be told that exceptions are expected, since the failed load is logged as
        // an error.
        using var game = new TestGame(contentFolder: content.Path) { ExpectsExceptions = true }.Start();

        Assert.Equal("MainMenu", QorSettings.settings.first_scene_name);
        Assert.Contains(game.Errors, error => error.Contains("QorSettings JsonException", StringComparison.Ordinal));
    }

    /// <summary>
    /// uint.MaxValue stands for no custom version: the number is 1 and the folder is empty. Zero
    /// takes the digits of the app's version, so "2.0.3" gives 203. Any other value, such as 7, is
    /// used as it is for both.
    /// </summary>
    [GameTheory]
    [InlineData(uint.MaxValue, 1u, "")]
    [InlineData(0u, 203u, "203")]
    [InlineData(7u, 7u, "7")]
    public void The_assets_version_follows_the_custom_version(uint custom, uint version, string folder)
    {
        var app = new AppDefinition { Version = "2.0.3" };
        var settings = new QorSettingsData { custom_global_assets_version = custom };
        app.Resources["ProjectSettings"] = () => settings;
        using var game = new TestGame(app).Start();

        Assert.Equal((version, folder), (settings.global_assets_version, settings.global_assets_version_folder));
    }

    /// <summary>
    /// The editors borrow a mobile id: the one on OSX takes the iOS id and the one on Windows the
    /// Android id. The Linux and Windows players get an empty id.
    /// </summary>
    [GameTheory]
    [InlineData(Platform.IPhone, "ios")]
    [InlineData(Platform.OSXEditor, "ios")]
    [InlineData(Platform.Android, "android")]
    [InlineData(Platform.WindowsEditor, "android")]
    [InlineData(Platform.LinuxPlayer, "")]
    [InlineData(Platform.WindowsPlayer, "")]
    public void The_analytics_id_is_the_running_platforms(Platform platform, string id)
    {
        using var game = new TestGame(platform: platform);
        var settings = new QorSettingsData { ios_analytics_id = "ios", android_analytics_id = "android" };

        Assert.Equal(id, settings.analytics_id);
        // This id equals the Android one whatever platform is running.
        Assert.Equal("android", settings.windows_analytics_id);
    }

    /// <summary>
    /// A player needs only the project's flag. In the editor that flag is not enough: the second
    /// Linux editor case has it set but no editor settings, and bundles stay off.
    /// </summary>
    [GameTheory]
    [InlineData(Platform.LinuxPlayer, false, false, false)]
    [InlineData(Platform.LinuxPlayer, true, false, true)]
    [InlineData(Platform.LinuxEditor, true, false, false)]
    [InlineData(Platform.LinuxEditor, true, true, true)]
    public void Bundles_are_allowed_by_the_settings_and_in_the_editor_also_by_its_own(
        Platform platform, bool enabled, bool inEditor, bool allowed)
    {
        var app = new AppDefinition();
        app.Resources["ProjectSettings"] = () => new QorSettingsData { asset_bundle_storage_enabled = enabled };
        using var game = new TestGame(app, platform);
        // Null stands for editor settings that are not loaded, which must count as a refusal and
        // not throw.
        EditorQorSettings.settings = inEditor ? new EditorQorSettingsData() : null;

        Assert.Equal(allowed, QorSettings.AllowedAssetBundles);
    }

    [GameFact]
    public void The_editor_settings_are_not_loaded_in_the_running_game_and_keep_their_defaults()
    {
        using var game = new TestGame().Start();
        // The object is built by hand because the static property stays null in a running game.
        var editor = new EditorQorSettingsData();

        Assert.Null(EditorQorSettings.settings);
        Assert.Equal(("Assets/BundlesStorage/CompiledBundles", "MultiLanguage", "NonLanguage", Platform.LinuxPlayer),
            (editor.path_buffer_bundles, editor.name_multilanguage_sounds_folder, editor.name_nonlanguage_sounds_folder,
                editor.target_editor_platform));
    }
}
