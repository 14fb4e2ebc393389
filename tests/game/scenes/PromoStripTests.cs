/*
 * Runs the main menu's promo strip against a loopback server and checks its filling, drift,
 * swipes, links and place on the screen. PromoServer answers with a set built from Apps plus
 * generated icons, and Menu starts the game as an Android phone and returns once the strip is
 * active with two buttons. The tests then find the strip on the stage, step the game, and read the
 * strip's fields, the opened links and the logged events. The server must be created before the
 * menu, which needs its address, and outlive it.
 */
using PromoPlugin;
using Qor;
using Strip = Qor.Linker.PromoAnimatedUI;

namespace Tumbolino.Game.Tests.Scenes;

public class PromoStripTests
{
    private const string Publisher = "Qorworks Kids";

    /// <summary>
    /// Feeds both the served JSON and the expected values, so the two cannot drift apart.
    /// </summary>
    private static readonly (string Bundle, string Name, double Weight)[] Apps =
        [("com.maker.zoo", "Zoo", 5), ("com.maker.stars", "Stars", 3), ("com.maker.cars", "Cars", 2)];

    [GameFact]
    public void The_menu_strip_fills_from_the_promo_server_and_drifts_its_apps_upwards_one_after_the_other()
    {
        using var server = PromoServer();
        using var screens = Menu(server);
        var strip = Strip();

        Assert.True(strip.is_active);
        Assert.Equal(Apps.Select(app => app.Bundle).Order(), strip.items.Select(item => item.app_bundle).Order());
        // With three apps the order holds each index twice, six entries in all; the sorting leaves
        // the actual sequence open.
        Assert.Equal([0, 0, 1, 1, 2, 2], strip.items_order.Order());
        // A list comparison, so each icon must have been requested exactly once.
        Assert.Equal(["/icons/com.maker.cars", "/icons/com.maker.stars", "/icons/com.maker.zoo"], server.Requests.Where(r => r.StartsWith("/icons/", StringComparison.Ordinal)).Order());

        var first = Buttons(strip)[0];
        Assert.NotNull(first.img!.Sprite);
        Assert.Equal(Apps.Single(app => app.Bundle == first.app_bundle).Name, first.label!.Text);

        // Twenty-five canvas units a second, a hundredth of a world unit each.
        float start = first.Owner.Position.Y;
        screens.Game.Run(1);
        Assert.Equal(0.25f, first.Owner.Position.Y - start, 3);

        // Each item that leaves at the top comes back below with the next app of the order, until every app has come by.
        HashSet<string> shown = [.. Buttons(strip).Select(button => button.app_bundle)];
        // Two buttons can show two apps at first, so reaching three proves that a button was
        // reused. Note runs with each check of the condition and adds what is visible then.
        screens.Game.RunUntil(() => Note(shown, strip) == Apps.Length, limit: 120);
        // Two lookups: item_index is a place in items_order, and the entry there is the index into
        // items.
        Assert.All(Buttons(strip), button => Assert.Equal(strip.items[strip.items_order[button.item_index]].app_bundle, button.app_bundle));
    }

    [GameFact]
    public void A_swipe_up_speeds_the_strip_one_down_slows_it_and_another_reverses_it_and_the_pace_drifts_back()
    {
        using var server = PromoServer();
        using var screens = Menu(server);
        var strip = Strip();
        var item = Buttons(strip)[0].Owner;

        // Four steps of thirty units: the first beyond the threshold of twenty adds 15 x 0.1 x 30 / 20 to the pace, which
        // then begins to drift back over the swipe's last frames.
        Swipe(screens, strip, 120);
        // The sum is 2.25, which lifts the pace from 1 to 3.25; the range leaves up to 0.1 for the
        // drift.
        Assert.InRange(strip.my_time_scale, 3.15f, 3.25f);
        Swipe(screens, strip, -120);
        // About 3.2 less 2.25 is just under 1, and the drift closes that small gap before the
        // swipe ends, so the value is exact.
        Assert.Equal(1, strip.my_time_scale);
        Swipe(screens, strip, -120);
        // From 1 the same 2.25 leads to -1.25, and the drift has begun to pull it towards -1.
        Assert.InRange(strip.my_time_scale, -1.25f, -1.2f);

        float before = item.Position.Y;
        screens.Game.Run(1);
        Assert.True(item.Position.Y < before, "a reversed strip moves down");
        screens.Game.Run(10);
        // The pace settles at -1 and not at 1: a reversed strip keeps its direction.
        Assert.Equal(-1, strip.my_time_scale);

        // A swipe no longer than the threshold changes nothing.
        Swipe(screens, strip, 15, steps: 1);
        Assert.Equal(-1, strip.my_time_scale);

        Swipe(screens, strip, 120);
        Swipe(screens, strip, 120);
        // The first swipe turns -1 into 1.25, which drifts a little towards 1; the second adds
        // 2.25 again and ends near 3.45.
        Assert.InRange(strip.my_time_scale, 3.35f, 3.5f);
        screens.Game.Run(30);
        Assert.Equal(1, strip.my_time_scale);
        // The swipes ran across the buttons, and none of them may count as a tap.
        Assert.Empty(screens.Game.Host.OpenedLinks);
    }

    [GameFact]
    public void A_tap_on_an_app_opens_its_store_page_with_the_campaign_and_logs_it_and_the_more_games_button_opens_the_publisher()
    {
        using var server = PromoServer();
        using var screens = Menu(server);
        List<(string Name, Dictionary<string, object?>? Fields)> events = [];
        AnalyticsManager.OnLogEvent += (name, fields) => events.Add((name, fields));
        var button = Buttons(Strip())[0];

        screens.Game.Tap(OnScreen(button.img!.Rect, Vector2.Zero));
        string app = button.app_bundle;
        // The referrer's own equals signs and ampersands are percent-encoded as %3D and %26, which
        // keeps them inside the one parameter of the store link.
        Assert.Equal(
            $"market://details?id={app}&referrer=utm_source%3DPromoBox%26utm_medium%3Dqor_referral%26utm_campaign%3Dcom.Qorworks.Tumbolino",
            Assert.Single(screens.Game.Host.OpenedLinks).OriginalString);
        var promo = Assert.Single(events, e => e.Name == "Promo");
        Assert.Equal(new Dictionary<string, object?> { ["MainMenu"] = app, ["Platform"] = "Android" }, promo.Fields);

        screens.Press(screens.Find("MoreGames"));
        // The app's link is still in the list, so the newest one is read from the end. The space
        // in the publisher's name must arrive as %20.
        Assert.Equal("market://search?q=pub:Qorworks%20Kids", screens.Game.Host.OpenedLinks[^1].OriginalString);
    }

    [GameTheory]
    [MemberData(nameof(Layout.Shapes), MemberType = typeof(Layout))]
    public void The_strip_and_the_more_games_button_lie_on_the_screen_apart_from_the_menus_other_parts(int width, int height)
    {
        using var server = PromoServer();
        using var screens = Menu(server, width, height);
        var menu = MenuController.Instance!;
        menu.ShowMenu();
        screens.Settle();
        screens.Game.Run(2.5f);

        var strip = Strip().Owner;
        // The strip is scaled in world units, and dividing by 0.01 turns that back into canvas
        // units: a local scale of 0.01 gives exactly PromoStrip.Size.
        var frame = ("PromoStrip", Rect.Around(strip.Position.XY, PromoStrip.Size * strip.LocalScale / 0.01f));
        var rate = ("Rate", Rect.Around(menu.self!.Find("Rate")!.Position.XY, new Vector2(ScreenParts.ButtonSize)));
        string[] parts = ["ui/logo", "TitleCharacter", "LevelSelect", "Exit", "Settings", "Vibro", "SwapControls", "MoreGames"];
        Layout.InViewAndApart([frame, rate, .. parts.Select(name => Layout.Part(menu.self!, name))]);
    }

    [GameFact]
    public void An_alias_that_would_add_to_the_store_link_opens_nothing()
    {
        using var server = PromoServer();
        using var screens = Menu(server);
        var button = Buttons(Strip())[0];

        // The alias carries an ampersand and a referrer of its own behind a proper bundle name.
        // Pasted into the link it would add a parameter, so the action must open nothing.
        button.Init(new PackageData("com.maker.zoo", "com.maker.zoo&referrer=utm_source%3Delsewhere", 5, "Zoo", null), 0);
        button.Action();

        Assert.Empty(screens.Game.Host.OpenedLinks);
    }

    [GameFact]
    public void The_desktop_shows_neither_the_strip_nor_the_more_games_button()
    {
        using var server = PromoServer();
        using var screens = new ScreenFixture();
        // The server is offered here as well, so a missing strip is down to the platform and not
        // to a lack of answers.
        screens.Game.WithServices(("PromoUrl", server.Address));
        screens.Start();
        screens.Game.Run(2);

        Assert.False(screens.Find("PromoStrip").ActiveInHierarchy);
        // The strip's object exists but is inactive, whereas the button must be absent from the
        // layout altogether.
        Assert.Null(screens.Manager.gLayout.reference!.Find("MoreGames"));
    }

    private static LoopbackServer PromoServer()
    {
        var server = new LoopbackServer(_ => "");
        // Assigned after construction because the set contains icon addresses, and those need the
        // server's own address.
        server.Answer = target =>
            target.StartsWith("/Scr/getpromosetjson.php", StringComparison.Ordinal) ? Set(server.Address)
            : target.StartsWith("/icons/", StringComparison.Ordinal) ? new Reply(Icon())
            : Reply.Error(404);
        return server;
    }

    private static string Set(string address)
    {
        // With two dollar signs, double braces mark the inserted values and single ones are plain
        // JSON. The alias equals the bundle name here.
        var items = Apps.Select(app =>
            $$"""{"app_bundle":"{{app.Bundle}}","app_alias":"{{app.Bundle}}","app_name":"{{app.Name}}","app_weight":{{Invariant.Text(app.Weight)}},"icon_url":"{{address}}/icons/{{app.Bundle}}"}""");
        return $$"""{"promo_set":[{{string.Join(",", items)}}],"pub":"{{Publisher}}"}""";
    }

    private static byte[] Icon()
    {
        // Four bytes a pixel, 65536 in all, each set to 200, make one even colour.
        var pixels = new byte[128 * 128 * 4];
        Array.Fill(pixels, (byte)200);
        return Png.Encode(128, 128, pixels);
    }

    /// <summary>The main menu on a pretended phone, once the strip has its apps.</summary>
    private static ScreenFixture Menu(LoopbackServer server, int width = 1280, int height = 720)
    {
        var screens = new ScreenFixture(width, height, Platform.Android);
        // A loaded machine may take a second or two to answer on the loopback, and the icons must all be in.
        screens.Game.Host.Http.Patience = TimeSpan.FromSeconds(10);
        screens.Game.WithServices(("PromoUrl", server.Address));
        screens.Start();
        // The strip may not exist in the first frames; FirstOrDefault then gives null, the pattern
        // fails and the wait goes on.
        screens.Game.RunUntil(() => Stage.FindAll<Strip>().FirstOrDefault() is { is_active: true } strip && Buttons(strip).Count == 2, limit: 10);
        return screens;
    }

    /// <summary>
    /// Adds the visible apps to the set and returns its size, so that a wait condition can collect
    /// and compare in one call.
    /// </summary>
    private static int Note(HashSet<string> shown, Strip strip)
    {
        shown.UnionWith(Buttons(strip).Select(button => button.app_bundle));
        return shown.Count;
    }

    /// <summary>
    /// Single also asserts that the stage holds exactly one strip.
    /// </summary>
    private static Strip Strip() => Stage.FindAll<Strip>().Single();

    private static List<PromoButton> Buttons(Strip strip) => strip.Owner.GetAllInChildren<PromoButton>();

    private static Vector2 OnScreen(UiRect rect, Vector2 local) => Vector2.Transform(local, rect.ToScreen);

    /// <summary>Drags a finger over the strip's window, from below its middle up by so many of its units (down when negative).</summary>
    private static void Swipe(ScreenFixture screens, Strip strip, float distance, int steps = 4)
    {
        var window = strip.scroller!;
        // The path is centred on the window: 120 units run from -60 to 60, and in four steps that
        // makes 30 a step. Going through OnScreen keeps the distance in the window's units
        // whatever the screen size.
        screens.Game.Drag(OnScreen(window, new Vector2(0, -distance / 2)), OnScreen(window, new Vector2(0, distance / 2)), steps);
    }
}
