using System.Globalization;
using Qor.Audio;
using Qor.Localization;
using Qor.SceneManagement;
using static Languages;

namespace Qor;

/// <summary>The framework-wide configuration, stored as the resource "ProjectSettings".</summary>
public class QorSettingsData
{
    public string click_btn_sound = "Button - Click";
    public bool audio_controller_debug;

    /// <summary>The voice language of timeline sounds.</summary>
    public Language audio_standard_lang = Language.Russian;

    /// <summary>Effects, voice and music, in the order of their ids.</summary>
    public AudioGroupSettings[] audio_groups = [new(false, false, 0.8f), new(false, false, 1), new(true, true, 0.3f)];

    public bool analytics_manager_debug;
    public string android_analytics_id = "";
    public string ios_analytics_id = "";

    /// <summary>The target group of the priority-apps list.</summary>
    public string ads_target_group = "";

    public bool async_load = true;

    /// <summary>Seconds for each of a transition's two fades.</summary>
    public float transition_duration = 0.5f;

    [SceneName]
    public string first_scene_name = "MainMenu";

    [SceneName]
    public string video_player_scene_name = "VideoPlayer";

    public TransitionMethod transition_method = TransitionMethod.Tween;

    public Language[] available_languages = [Language.English, Language.Russian];

    /// <summary>Languages whose texts come from the packed copy even when the text path is a web address.</summary>
    public Language[] localized_local_storage = [];

    public TextFormat locale_text_format = TextFormat.none;
    public PathInfo localized_text_path = new("LanguageText/Text", "");

    public bool asset_bundle_storage_enabled;

    /// <summary>What the prefix "main" of a <see cref="PathInfo"/> stands for.</summary>
    public string global_bundle_storage_path = "";

    /// <summary>The version of the downloadable assets; 0 follows the application's.</summary>
    public uint custom_global_assets_version = PathInfo.without_version_folder;

    public PathInfo[] asssetbundle_pathes = [];

    public byte popul_notify_style = 1;
    public string popul_notify_background_res = "";

    public bool experimental_logic;
    public bool portrait_orientation_only;

    /// <summary>Off closes the start-up gate, and with it every service that starts by itself.</summary>
    public bool static_awake_initialization = true;

    public Key resized_capture_hotkey = Key.F12;
    public bool locking_capture_aspects;

    /// <summary>The tracking id of the running platform.</summary>
    public string analytics_id => App.Platform switch
    {
        Platform.IPhone or Platform.OSXEditor => ios_analytics_id,
        Platform.Android or Platform.WindowsEditor => android_analytics_id,
        _ => "",
    };

    public string windows_analytics_id => android_analytics_id;

    public uint global_assets_version => custom_global_assets_version switch
    {
        PathInfo.without_version_folder => 1,
        0 => ConstSettings.GetVersionNumber(),
        _ => custom_global_assets_version,
    };

    /// <summary>The folder of the assets' version, or nothing when they have none.</summary>
    public string global_assets_version_folder =>
        custom_global_assets_version == PathInfo.without_version_folder
            ? ""
            : global_assets_version.ToString(CultureInfo.InvariantCulture);
}
