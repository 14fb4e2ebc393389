using Qor;
using Qor.PopularNotify;
using Qor.SceneManagement;
using static Tumbolino.Game.Tests.HomeBox.HomeBoxFixture;

namespace Tumbolino.Game.Tests.HomeBox;

/// <summary>The whole game on a pretended Android device, over two starts that share the data folder.</summary>
public class AndroidRoadTests
{
    [GameFact]
    public void A_reminder_that_fell_due_leads_the_next_start_through_the_box_whose_chest_and_card_open_and_the_game_follows()
    {
        using var data = new TempFolder();
        using var server = new LoopbackServer(_ => Reply.Error(404));
        server.Answer = target => target.StartsWith(HomeChildrenAdsData.serverContentHandler, StringComparison.Ordinal)
            ? server.Address + "/icons/" + target.Split("alias=")[1].Split('&')[0]
            : target.StartsWith("/icons/", StringComparison.Ordinal) ? new Reply(Icon()) : Reply.Error(404);

        FreshContext.Run(PlainStart, data.Path + "\n" + server.Address);
        FreshContext.Run(StartFromTheReminder, data.Path + "\n" + server.Address);
        Assert.Contains(server.Requests, target => target.StartsWith("/icons/com.Qorworks.", StringComparison.Ordinal));
    }

    // The first start ranks the game first among the maker's installed apps: it schedules the reminder and learns that it
    // is a children's app, and goes straight to the menu.
    private static void PlainStart(string folders)
    {
        using var game = Game(folders, TimeSpan.Zero);
        game.RunUntil(() => GameManager.Instance is { gLoading: false, gSceneName: GameManager.Scenes.Menu }, limit: 5);

        Assert.Contains(HomeAdsBaseOffer.ACTION_OPEN_NOTIFY, NativeNotifications.GetAllSavedNotifications());
        Assert.True(HomeChildrenAdsData.isChildrenGame);
        Assert.DoesNotContain(game.Messages, line => line.Contains("Scene loaded: " + HomeBoxScene.Name, StringComparison.Ordinal));
    }

    // Two days on the reminder has fallen due and the child tapped it.
    private static void StartFromTheReminder(string folders)
    {
        using var game = Game(folders, TimeSpan.FromDays(2));
        game.RunUntil(() => Stage.ActiveScene.Name == HomeBoxScene.Name, limit: 3);
        Assert.Equal(GameScene.Name, SceneLoaderBase.GetSuspendedSceneName());

        game.OpenChest();
        var card = Assert.Single(Shown);
        game.TurnOver(card);
        Assert.True(card.isOpen);
        Dictionary<string, object?>? promo = null;
        AnalyticsManager.OnLogEvent += (name, fields) => promo = name == "Promo" ? fields : promo;
        game.Tap(card.Owner);
        Assert.Equal(new Dictionary<string, object?> { ["ChildrenBoxPush"] = card.TargetAlias, ["Platform"] = "Android" }, promo);
        var link = Assert.Single(game.Host.OpenedLinks).OriginalString;
        Assert.Contains($"id={card.TargetAlias}&referrer=utm_source%3DChildrenBoxPush", link, StringComparison.Ordinal);

        // The store page did not come up on this device: a tap beside the open card leaves the box.
        game.Tap(Screen.Size * new Vector2(0.1f, 0.9f));
        game.RunUntil(() => GameManager.Instance is { gLoading: false, gSceneName: GameManager.Scenes.Menu }, limit: 5);
        Assert.Equal(GameScene.Name, Stage.ActiveScene.Name);
    }

    private static TestGame Game(string folders, TimeSpan later)
    {
        var (data, server) = (folders.Split('\n')[0], folders.Split('\n')[1]);
        var game = new TestGame(Tumbolino.Desktop.Composition.Define(), Platform.Android, dataFolder: data);
        game.Host.StartTime += later;
        game.WithServices(("PromoUrl", server));
        return game.Start(SceneLoaderBase.zero_scene);
    }

    private static byte[] Icon()
    {
        var pixels = new byte[32 * 32 * 4];
        Array.Fill(pixels, (byte)180);
        return Png.Encode(32, 32, pixels);
    }
}
