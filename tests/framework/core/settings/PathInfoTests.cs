/*
 * Checks how a PathInfo turns a prefix, a language and a postfix into a resource name or a bundle
 * path, and when it points to the remote storage or to a local copy. WithStorage starts a game
 * whose settings name the storage address and the languages kept locally, since the prefix "main"
 * and the choice of copy depend on them. The other tests cover platform folder names, equality,
 * and values read from JSON with parts left out.
 */
using Qor;
using static Languages;

namespace Tumbolino.Framework.Tests;

public class PathInfoTests
{
    /// <summary>
    /// The scheme and the closing slash both matter: IsHttps is tested with this address, and its
    /// last segment is expected as "store/".
    /// </summary>
    private const string Storage = "https://cdn.example.org/store/";

    [GameTheory]
    [InlineData(Platform.Android, "AndroidBundles")]
    [InlineData(Platform.IPhone, "iOSBundles")]
    [InlineData(Platform.OSXEditor, "StandaloneOSXBundles")]
    [InlineData(Platform.OSXPlayer, "StandaloneOSXBundles")]
    [InlineData(Platform.WindowsPlayer, "StandaloneWindowsBundles")]
    [InlineData(Platform.LinuxPlayer, "LinuxPlayerBundles")]
    public void A_platforms_folder_is_its_unified_name_followed_by_bundles(Platform platform, string folder)
    {
        using var game = new TestGame(platform: platform);

        Assert.Equal(folder, PathInfo.GetPlatformFolderName(platform));
        // Without an argument the running platform is used, which is why the game is created with
        // it.
        Assert.Equal(folder, PathInfo.GetPlatformFolderName());
    }

    /// <summary>
    /// Only a prefix that ends in a slash is cut when a local copy is forced: "one/two/three/"
    /// becomes "three/", while "LanguageText/Text" and "/rooted" stay whole. The prefix "main" is
    /// first replaced by the storage address, so its local form is "store/". An empty prefix gives
    /// null, not an empty string.
    /// </summary>
    [GameTheory]
    [InlineData("LanguageText/Text", false, "LanguageText/Text")]
    [InlineData("LanguageText/Text", true, "LanguageText/Text")]
    [InlineData("one/two/three/", false, "one/two/three/")]
    [InlineData("one/two/three/", true, "three/")]
    [InlineData("/rooted", true, "/rooted")]
    [InlineData("main", false, Storage)]
    [InlineData("main", true, "store/")]
    [InlineData("", true, null)]
    public void The_root_resource_of_a_local_copy_keeps_only_the_last_segment(string prefix, bool forceLocal, string? root)
    {
        using var game = WithStorage([]);

        Assert.Equal(root, new PathInfo(prefix, "").GetRootResource(Language.English, force_local: forceLocal));
    }

    [GameFact]
    public void A_language_in_local_storage_is_read_from_the_local_copy()
    {
        using var game = WithStorage([Language.Russian]);
        var path = new PathInfo("main", ".json");

        Assert.Equal(Storage + "english.json", path.BuildResource(Language.English));
        Assert.Equal("store/russian.json", path.BuildResource(Language.Russian));
        // The language is stored locally, but the flag forbids using that copy, so the remote
        // address returns.
        Assert.Equal(Storage + "russian.json", path.BuildResource(Language.Russian, allow_local_lang: false));
        // Prefix and language are joined without a separator; a folder prefix has to bring its own
        // slash.
        Assert.Equal("LanguageText/Textenglish", new PathInfo("LanguageText/Text", "").BuildResource(Language.English));
        // Language.None adds no name, which leaves only the root and the postfix.
        Assert.Equal("store/.json", path.BuildResource(Language.None, force_local: true));
    }

    [GameFact]
    public void A_path_puts_platform_and_version_under_a_remote_root_and_only_the_platform_under_a_local_one()
    {
        using var game = WithStorage([Language.Russian]);
        var path = new PathInfo("main", ".bundle");

        Assert.Equal(Storage + "Android/7/english.bundle", path.Path(Language.English, "local", "Android", "7"));
        // The version "7" is dropped here because the Russian copy is local, and the given local
        // root replaces the storage address.
        Assert.Equal("local/Android/russian.bundle", path.Path(Language.Russian, "local", "Android", "7"));
        // An empty version adds no segment, so no double slash appears.
        Assert.Equal(Storage + "Android/russian.bundle", path.Path(Language.Russian, "local", "Android", "", allow_local_lang: false));
        // An empty local root likewise leaves no leading slash.
        Assert.Equal("Android/russian.bundle", path.Path(Language.Russian, "", "Android", "7"));
        // The defaults are the content folder and the folder of the running platform, which is
        // Linux in this game.
        Assert.Equal(App.ContentFolder + "/LinuxPlayerBundles/russian.bundle", path.Path(Language.Russian));
        Assert.Equal(Storage + ".bundle", path.ToString());
    }

    [GameFact]
    public void Paths_are_equal_by_their_parts_and_never_equal_to_null()
    {
        using var game = WithStorage([]);
        var path = new PathInfo("a", "b");
        // The typed null makes the comparisons go through the PathInfo operators with null on
        // either side.
        PathInfo? none = null;

        Assert.True(path == new PathInfo("a", "b") && path.GetHashCode() == new PathInfo("a", "b").GetHashCode());
        Assert.True(path != new PathInfo("a", "c") && path != none && none != path && !path.Equals(null));
        Assert.True(none == null);
        // A unique path has an empty prefix and a shared one has "main", so the flag is just
        // another way to write the prefix.
        Assert.Equal(new PathInfo("", "x"), new PathInfo("x", unique: true));
        Assert.Equal(new PathInfo("main", "x"), new PathInfo("x", unique: false));
    }

    [GameFact]
    public void A_stored_path_may_leave_its_parts_out()
    {
        using var game = WithStorage([]);
        // Parts that are missing in the JSON must read as empty strings, so that later joins do
        // not meet null.
        var path = Json.Parse<PathInfo>("{}");

        Assert.Equal(("", ""), (path.prefix, path.postfix));
        Assert.False(path.IsHttps());
        Assert.True(path.IsUnique());
        Assert.Null(path.GetRootResource(Language.English));

        path.SetUnique(false);
        Assert.False(path.IsUnique());
        Assert.True(new PathInfo(Storage, "").IsHttps());
        Assert.False(new PathInfo("http://cdn.example.org/", "").IsHttps());
    }

    /// <summary>
    /// The settings are registered before the start, so the game finds them under the name
    /// "ProjectSettings" instead of the packed asset.
    /// </summary>
    private static TestGame WithStorage(Language[] local)
    {
        var app = new AppDefinition();
        app.Resources["ProjectSettings"] = () => new QorSettingsData
        {
            global_bundle_storage_path = Storage,
            localized_local_storage = local,
        };
        return new TestGame(app).Start();
    }
}
