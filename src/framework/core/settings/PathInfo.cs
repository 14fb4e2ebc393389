using System.Text.Json.Serialization;
using static Languages;

namespace Qor;

/// <summary>A resource path or address whose language, platform and version parts are filled in on use.</summary>
[method: JsonConstructor]
public sealed class PathInfo(string? prefix, string? postfix) : IEquatable<PathInfo>
{
    public const string postfix_bundles = "Bundles";
    public const string osx_standalone_unified = "StandaloneOSX";
    public const string windows_standalone_unified = "StandaloneWindows";
    public const string android_unified = "Android";
    public const string ios_unified = "iOS";
    public const string separator = "/";

    /// <summary>The prefix that stands for the project's shared storage path.</summary>
    public const string main_project_folder = "main";

    /// <summary>The version of assets that have no version folder.</summary>
    public const uint without_version_folder = uint.MaxValue;

    // A stored path may leave either part out.
    public string prefix = prefix ?? "";
    public string postfix = postfix ?? "";

    /// <summary>A local path when unique, else one in the shared storage.</summary>
    public PathInfo(string postfix, bool unique)
        : this(unique ? "" : main_project_folder, postfix)
    {
    }

    private string Root => IsUnique() ? prefix : QorSettings.settings.global_bundle_storage_path;

    public static bool operator ==(PathInfo? a, PathInfo? b) => Equals(a, b);

    public static bool operator !=(PathInfo? a, PathInfo? b) => !Equals(a, b);

    /// <summary>The folder of a platform's bundles; by default the running platform's.</summary>
    public static string GetPlatformFolderName(Platform? platform = null) => (platform ?? App.Platform) switch
    {
        Platform.OSXEditor or Platform.OSXPlayer => osx_standalone_unified,
        Platform.WindowsEditor or Platform.WindowsPlayer => windows_standalone_unified,
        Platform.IPhone => ios_unified,
        Platform.Android => android_unified,
        var other => other.ToString(),
    } + postfix_bundles;

    /// <summary>Drops every cached version of a bundle but one.</summary>
    public static void ClearOtherCachedVersions(string bundlePath, string versionHash) =>
        DownloadCache.ClearOtherVersions(System.IO.Path.GetFileName(bundlePath), versionHash);

    /// <summary>Whether the path lies outside the shared storage.</summary>
    public bool IsUnique() => prefix != main_project_folder;

    public void SetUnique(bool unique) => prefix = unique ? "" : main_project_folder;

    public bool IsHttps() => prefix.StartsWith("https://", StringComparison.Ordinal);

    /// <summary>The start of a resource's name; a local copy keeps only the last two segments of the root.</summary>
    public string? GetRootResource(Language language, bool allow_local_lang = true, bool force_local = false)
    {
        if (string.IsNullOrEmpty(prefix))
            return null;

        string root = Root;
        if (!force_local && !IsLocal(language, allow_local_lang))
            return root;

        int lastSlash = root.LastIndexOf('/');
        return lastSlash > 0 ? root[(root.LastIndexOf('/', lastSlash - 1) + 1)..] : root;
    }

    /// <summary>The name of a language's resource.</summary>
    public string BuildResource(Language language, bool allow_local_lang = true, bool force_local = false) =>
        GetRootResource(language, allow_local_lang, force_local) + FileName(language);

    /// <summary>The path for the running platform and the project's assets version.</summary>
    public string Path(Language language) =>
        Path(language, GetPlatformFolderName(), QorSettings.settings.global_assets_version_folder);

    /// <summary>The path for a platform and a version; a local one lies in the content folder.</summary>
    public string Path(Language language, string platform, string version) => Path(language, App.ContentFolder, platform, version);

    /// <summary>The full path. Only editing tools heed the redirect.</summary>
    public string Path(
        Language language, string local_root, string platform, string version, bool editor_redirect = false, bool allow_local_lang = true)
    {
        string root = IsLocal(language, allow_local_lang) ? "" : Root;
        string folder = string.IsNullOrEmpty(root)
            ? Folder(local_root) + Folder(platform)
            : root + Folder(platform) + Folder(version);
        return folder + FileName(language);
    }

    public bool Equals(PathInfo? other) => other is not null && prefix == other.prefix && postfix == other.postfix;

    public override bool Equals(object? obj) => Equals(obj as PathInfo);

    public override int GetHashCode() => HashCode.Combine(prefix, postfix);

    public override string ToString() => Path(Language.None, "", "", "");

    private static bool IsLocal(Language language, bool allowed) => allowed && IndexOfLocalStorage(language) >= 0;

    private static string Folder(string name) => string.IsNullOrEmpty(name) ? "" : name + separator;

    private string FileName(Language language) => (language == Language.None ? "" : language.ToString().ToLowerInvariant()) + postfix;
}
