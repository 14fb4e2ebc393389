using Qor.PopularNotify;
using Tumbolino.Android;

namespace Tumbolino.Game.Tests.HomeBox;

/// <summary>The home box scene of the whole game on a pretended Android device, with a choice of apps and their icons cached.</summary>
internal static class HomeBoxFixture
{
    public const string Farm = "com.Qorworks.TumbolinoFarm";
    public const string Zoo = "com.Qorworks.TumbolinoZoo";
    public const string Trains = "com.Qorworks.TumbolinoTrains";
    public const string Sea = "com.Qorworks.TumbolinoSea";
    public const string Cars = "com.Qorworks.TumbolinoCars";

    /// <summary>A game on the box's scene. Apps in <paramref name="withIcons"/> have their icon cached; the choice stands as cached.</summary>
    public static TestGame Start(
        HomeChildrenAdsData? choice, string[]? withIcons = null, ScreenOrientation orientation = ScreenOrientation.LandscapeLeft,
        LoopbackServer? server = null, bool children = true, bool launchedByReminder = false, bool tall = false)
    {
        var game = new TestGame(Tumbolino.Desktop.Composition.Define(), Platform.Android, screenWidth: tall ? 720 : 1280, screenHeight: tall ? 1280 : 720);
        game.Host.Device = game.Host.Device with { Orientation = orientation };
        if (server is not null)
            game.WithServices(("PromoUrl", server.Address));
        KeepChoice(choice, children);
        foreach (var alias in withIcons ?? [])
            CacheIcon(alias);
        if (launchedByReminder)
            Remind(minutesAgo: 1);
        return game.Start(HomeBoxScene.Name);
    }

    /// <summary>
    /// Marks the app as a children's app or not, with a cached choice that the priority list shipped with the game must not
    /// replace: as a later start finds them.
    /// </summary>
    public static void KeepChoice(HomeChildrenAdsData? choice, bool children)
    {
        if (children)
            Preferences.SetString(HomeChildrenAdsData.thisAppForChildrenPref, "1");
        Preferences.SetInt(HomeChildrenAdsData.savedVersionPref, int.MaxValue);
        if (choice is null)
            return;
        var folder = Directory.CreateDirectory(Path.Combine(App.CacheFolder, "ChildrenAds")).FullName;
        File.WriteAllText(Path.Combine(folder, HomeChildrenAdsData.storageFileName), Json.Write(choice));
    }

    public static HomeChildrenAdsData Choice(int count, params string?[] aliases) =>
        new() { alias = aliases, content = [.. aliases.Select(_ => "")], countShow = count };

    public static HomeAdsBox Box => Stage.FindAll<HomeAdsBox>().Single();

    public static HomeChildrenBox Panel => Stage.FindAll<HomeChildrenBox>().Single();

    /// <summary>The cards that show.</summary>
    public static HomeAdsChildrenElem[] Shown => [.. Panel.Elements.Where(card => card.Owner.Active)];

    /// <summary>Taps the screen over the middle of an element of the box.</summary>
    public static void Tap(this TestGame game, SceneObject target) => game.Tap(target.Get<UiRect>()!.ScreenRect.Center);

    /// <summary>Taps the chest and runs until the cards have grown in and can be turned over.</summary>
    public static void OpenChest(this TestGame game)
    {
        game.Run(1.1f);
        game.Tap(Screen.Size / 2);
        Assert.True(Box.IsOpened);
        game.RunUntil(() => Panel.Elements.All(card => card.button!.Interactable) && Panel.gamesContainer!.LocalScale.X >= 1, limit: 5);
    }

    /// <summary>Turns a card over and waits until it has.</summary>
    public static void TurnOver(this TestGame game, HomeAdsChildrenElem card)
    {
        game.Tap(card.Owner);
        game.Run(1);
    }

    public static void CacheIcon(string alias)
    {
        var pixels = new byte[64 * 64 * 4];
        Array.Fill(pixels, (byte)200);
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "QorPromo"));
        File.WriteAllBytes(Path.Combine(App.DataFolder, "QorPromo", alias + ".png"), Png.Encode(64, 64, pixels));
    }

    /// <summary>A reminder that an earlier run scheduled and that fell due a while ago: the next start takes it as its launch.</summary>
    public static void Remind(int minutesAgo)
    {
        long due = new DateTimeOffset(Time.WallUtcNow).ToUnixTimeMilliseconds() - minutesAgo * 60_000L;
        var store = new NotificationPlugin.Store();
        store.notifications.Add(new NotificationPlugin.Saved { title = "Tumbolino", intentInfo = HomeAdsBaseOffer.ACTION_OPEN_NOTIFY, targetTime = due });
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "android"));
        File.WriteAllText(Path.Combine(App.DataFolder, "android", NotificationPlugin.StoreFile), Json.Write(store));
    }
}
