using System.Security.Cryptography;
using System.Text;
using PromoPlugin;
using Tumbolino.Android;

namespace Tumbolino.Promo.Tests;

/// <summary>Games that run the promotion modules on a pretended device, against a loopback server, and answers in the server's shape.</summary>
internal static class PromoFixture
{
    public const string Self = "com.Qorworks.Tumbolino";

    public static AppDefinition PromoApp() => new()
    {
        Identifier = Self,
        Assemblies = { typeof(PromoModule).Assembly, typeof(NotificationPlugin).Assembly },
    };

    /// <summary>A started game whose promo server, or whose data server, is the server.</summary>
    public static TestGame Game(
        LoopbackServer? server, Platform platform = Platform.Android, string? dataFolder = null, Action? prepare = null,
        DateTimeOffset? now = null, string setting = "PromoUrl")
    {
        var game = new TestGame(PromoApp(), platform, dataFolder: dataFolder);
        if (now is { } start)
            game.Host.StartTime = start;
        game.Host.Http.Patience = TimeSpan.FromMilliseconds(500);
        if (server is not null)
            game.WithServices((setting, server.Address));
        prepare?.Invoke();
        return game.Start();
    }

    /// <summary>A started game whose data server is the server.</summary>
    public static TestGame DataGame(LoopbackServer server, Platform platform = Platform.Android, Action? prepare = null) =>
        Game(server, platform, prepare: prepare, setting: "DataUrl");

    /// <summary>An icon of that size, a PNG of one colour.</summary>
    public static byte[] Icon(int width = 128, int height = 128)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (200, 90, 40, 255);
        return Png.Encode(width, height, pixels);
    }

    public static Reply IconReply(int width = 128) => new(Icon(width));

    /// <summary>A promo set in the server's shape; each app's icon is served at "/icons/" + its bundle.</summary>
    public static string Set(string server, params (string Bundle, double Weight)[] apps)
    {
        var items = apps.Select(app =>
            $$"""{"app_bundle":"{{app.Bundle}}","app_alias":"{{app.Bundle}}","app_name":"{{app.Bundle.Split('.')[^1]}}","app_weight":{{Invariant.Text(app.Weight)}},"icon_url":"{{server}}/icons/{{app.Bundle}}"}""");
        return $$"""{"promo_set":[{{string.Join(",", items)}}],"pub":"Qorworks Kids"}""";
    }

    public static bool IsSetRequest(string target) => target.StartsWith("/Scr/" + PromoModule.set_script, StringComparison.Ordinal);

    public static int SetRequests(this LoopbackServer server) => server.Requests.Count(IsSetRequest);

    /// <summary>Answers the set's request with the set and an icon's with an icon.</summary>
    public static Func<string, Reply> Serving(Func<string> set, int iconWidth = 128) =>
        target => IsSetRequest(target) ? set() : target.StartsWith("/icons/", StringComparison.Ordinal) ? IconReply(iconWidth) : Reply.Error(404);

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Every file under a folder, relative to it.</summary>
    public static string[] FilesUnder(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)).Order()];

    /// <summary>Records the packages that the module announces.</summary>
    public static List<string> Announced()
    {
        List<string> bundles = [];
        PromoModule.OnPackageReceived += package => bundles.Add(package.app_bundle);
        return bundles;
    }
}
