using System.Text.Json.Nodes;
using Qor;
using Qor.ADS;
using Qor.Localization;
using Qor.PopularNotify;
using Tumbolino.Android;
using static Tumbolino.Game.Tests.HomeBox.HomeBoxFixture;

namespace Tumbolino.Game.Tests;

/// <summary>
/// A device that ran the game an hour ago, with every cache the game keeps as the game wrote it: the ads' remote order,
/// the promo set and a promoted app's icon, the priority list, the home box's choice and a downloaded text table. The
/// reminder fell due, so the next start goes through the home box.
/// </summary>
public sealed class Caches : IDisposable
{
    public const string TextPath = "/LanguageText/Textenglish.json";

    private const int IconSide = 128;

    private const string RemoteOrder = """
        {"providers":[{"net":"Dummy","label":"","settings":"","lvl":1},{"net":"QorTarget","label":"Top","settings":"","lvl":0}],
         "Banner":[0,1],"Interstitial":[0,1],"Rewarded":[0],"interstitial_delay":40,"children_tagged":1,"debugMode":false}
        """;

    private static readonly string PromoSet = $$"""
        {"promo_set":[{"app_bundle":"{{Farm}}","app_alias":"{{Farm}}","app_name":"Farm","app_weight":2.5,"icon_url":"https://icons.invalid/farm.png"},
                      {"app_bundle":"{{Zoo}}","app_alias":"{{Zoo}}","app_name":"Zoo","app_weight":1,"icon_url":""}],
         "pub":"Qorworks Kids"}
        """;

    private static readonly string Choice = $$"""{"alias":["{{Farm}}"],"content":["https://icons.invalid/farm.png"],"countShow":3}""";

    private readonly TempFolder _content = new();

    public Caches()
    {
        Server = new LoopbackServer(path => path == TextPath ? File.ReadAllText(Path.Combine(Repository.BuiltContent, TextPath[1..])) : Reply.Error(404));
        foreach (var entry in Directory.EnumerateFileSystemEntries(Repository.BuiltContent))
        {
            if (Path.GetFileName(entry) != "ProjectSettings.json")
                Directory.CreateSymbolicLink(_content[Path.GetFileName(entry)], entry);
        }

        // The texts are downloaded, from a server on this machine, and kept in the cache.
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.BuiltContent, "ProjectSettings.json")))!;
        settings["localized_text_path"]!["prefix"] = Server.Address + "/LanguageText/Text";
        File.WriteAllText(_content["ProjectSettings.json"], settings.ToJsonString());
    }

    /// <summary>Which cache; each names the file that the game reads.</summary>
    public enum Kind
    {
        RemoteOrder,
        PromoSet,
        Icon,
        PriorityList,
        ChildrenAds,
        Texts,
    }

    /// <summary>Serves the text table; every other request finds nothing.</summary>
    public LoopbackServer Server { get; }

    /// <summary>The content packed with the game, but for the address of the texts.</summary>
    public string ContentFolder => _content.Path;

    /// <summary>Where a cache lives; call it once the game exists.</summary>
    public static string PathOf(Kind kind, string textAddress) => kind switch
    {
        Kind.RemoteOrder => AdsSettings.CachePath,
        Kind.PromoSet => Path.Combine(App.DataFolder, "QorPromo", PromoPlugin.PromoModule.promo_data_file),
        Kind.Icon => ConstSettings.GetStorageIconPath(Farm)!,
        Kind.PriorityList => Path.Combine(App.DataFolder, "android", PriorityPlugin.ListFile),
        Kind.ChildrenAds => Path.Combine(App.CacheFolder, "ChildrenAds", HomeChildrenAdsData.storageFileName),
        _ => LoadableLangText.GetCachePath(textAddress + "/LanguageText/Textenglish")!,
    };

    /// <summary>The sound content of a JSON cache.</summary>
    public static string SoundText(Kind kind) => kind switch
    {
        Kind.RemoteOrder => RemoteOrder,
        Kind.PromoSet => PromoSet,
        Kind.PriorityList => File.ReadAllText(Path.Combine(Repository.BuiltContent, "QorPriorityGames.json")),
        Kind.ChildrenAds => Choice,
        Kind.Texts => File.ReadAllText(Path.Combine(Repository.BuiltContent, TextPath[1..])),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static byte[] SoundIcon()
    {
        var pixels = new byte[IconSide * IconSide * 4];
        Array.Fill(pixels, (byte)200);
        return Png.Encode(IconSide, IconSide, pixels);
    }

    /// <summary>Writes every cache sound, and the preferences of a device that made them an hour ago.</summary>
    public void WriteSound()
    {
        foreach (var kind in Enum.GetValues<Kind>())
        {
            var path = PathOf(kind, Server.Address);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (kind == Kind.Icon)
                File.WriteAllBytes(path, SoundIcon());
            else
                File.WriteAllText(path, SoundText(kind));
        }

        string earlier = Invariant.Text((Time.WallNow - TimeSpan.FromMinutes(50)).ToBinary());
        Preferences.SetString(AdsSettings.time_stamp_remote_update_prefs, earlier);
        Preferences.SetString(PopularityRating.dataNextCheckDatePref, earlier);
        Preferences.SetInt(PopularityRating.delayDaysCheckDataPref, 1);
        KeepChoice(null, children: true);
        Preferences.SetInt(HomeChildrenAdsData.savedVersionPref, 1);
        File.WriteAllText(Path.Combine(App.DataFolder, "android", PriorityPlugin.StateFile), """{"version":1,"lastPosition":1}""");
        Remind(minutesAgo: 1);
    }

    public void Dispose()
    {
        Server.Dispose();
        _content.Dispose();
    }
}
