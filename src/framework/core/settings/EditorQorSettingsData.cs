/*
 * Keeps the editing tools' options in one static slot that may be null, which
 * QorSettings.AllowedAssetBundles consults when running in the editor.
 */
namespace Qor;

/// <summary>Settings of the editing tools.</summary>
public class EditorQorSettingsData
{
    public bool storage_target_platform_bundles_streaming;
    public bool always_local_url_in_editor = true;
    public bool project_visualisation = true;
    public bool check_version_pendra = true;
    /// <summary>
    /// Necessary but not sufficient in the editor: asset_bundle_storage_enabled must be set too.
    /// Outside the editor this flag is not consulted.
    /// </summary>
    public bool allow_asset_bundles_in_editor = true;
    public string path_buffer_bundles = "Assets/BundlesStorage/CompiledBundles";
    public string path_reses_assetbundles = "Assets/BundlesStorage/BundleResources";
    public string name_multilanguage_sounds_folder = "MultiLanguage";
    public string name_nonlanguage_sounds_folder = "NonLanguage";
    public string cis_application_name = "";
    public string path_game_folder = "Assets/Game";
    public Platform target_editor_platform;
}

/// <summary>Holds the editing tools' settings; the running game loads none.</summary>
public static class EditorQorSettings
{
    /// <summary>
    /// Null until assigned, and in the editor null counts as bundles not allowed, although the flag
    /// itself defaults to true.
    /// </summary>
    public static EditorQorSettingsData? settings { get; set; }
}
