namespace Qor;

/// <summary>The project settings, loaded at their first use.</summary>
public static class QorSettings
{
    /// <summary>The developer panel's switch for opening all levels.</summary>
    public static bool isUnlockedProgress;

    private static QorSettingsData container;

    static QorSettings() => Init();

    public static QorSettingsData settings => container;

    /// <summary>Whether resources may come from downloaded bundles.</summary>
    public static bool AllowedAssetBundles =>
        (!App.IsEditor || EditorQorSettings.settings is { allow_asset_bundles_in_editor: true })
        && settings.asset_bundle_storage_enabled;

    /// <summary>Loads the packed settings, or takes the defaults, and sets the start-up gate.</summary>
    [MemberNotNull(nameof(container))]
    public static void Init()
    {
        QorSettingsData? packed = null;
        Utils.Guard(() => packed = Resources.Load<QorSettingsData>("ProjectSettings"), nameof(QorSettings));
        container = packed ?? Utils.CreateScriptableAsset<QorSettingsData>("Assets/Resources/ProjectSettings.asset");
        AwakeStatic.enabled = container.static_awake_initialization;
    }
}
