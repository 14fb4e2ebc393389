/*
 * Checks when the home ads box steps in between two scenes, and that it then lets the player go
 * on. StartInMenu prepares the saved choice, the ad types and the reminder before the game starts,
 * and SwitchTo asks for a scene and waits for the loader. When the box steps in, it becomes the
 * active scene and the loader keeps the requested one as the suspended scene, which the tests then
 * ask for again to leave the box.
 */
using Qor;
using Qor.ADS;
using Qor.PopularNotify;
using Qor.SceneManagement;
using Tumbolino.Game.Tests.HomeBox;
using GameScenes = Qor.Scenes;

namespace Tumbolino.Game.Tests;

public class HomeAdsOfferTests
{
    private const string Menu = nameof(GameScenes.MainMenu);
    private const string Game = nameof(GameScenes.game);
    private const string Box = nameof(GameScenes.HomeADSBox);

    /// <summary>The framework, the ads, the promotion and the game's offers over three empty scenes.</summary>
    private static TestGame StartInMenu(Platform platform, bool reminded, bool children, bool interstitials)
    {
        var settings = new QorSettingsData { first_scene_name = Menu, transition_duration = 0.2f };
        var app = new AppDefinition
        {
            Identifier = "com.Qorworks.Tumbolino",
            Assemblies =
            {
                typeof(SceneLoaderBase).Assembly, typeof(AdsManager).Assembly, typeof(HomeAdsBaseOffer).Assembly,
                typeof(SceneLoader).Assembly, typeof(Tumbolino.Android.NotificationPlugin).Assembly,
            },
            Resources = { ["ProjectSettings"] = () => settings, [ServiceFade.TemplateName] = FadeScreenTemplate.Create },
        };
        foreach (var name in new[] { Menu, Game, Box })
            app.Scenes.Add(name, () => _ = new SceneObject(name + " root"));

        var game = new TestGame(app, platform);
        // The choice, the ad types and the reminder are stored after the game is built but before
        // it starts, so that the start already finds them.
        HomeBoxFixture.KeepChoice(HomeBoxFixture.Choice(children ? 1 : 0, HomeBoxFixture.Farm), children);
        // Clears the interstitial bit alone and leaves the other ad types available.
        if (!interstitials)
            Preferences.SetInt("typesadsavailable", (int)(AdTypeFlags.Everything & ~AdTypeFlags.Interstitial));
        if (reminded)
            HomeBoxFixture.Remind(minutesAgo: 5);
        game.Start(Menu);
        game.Step();
        return game;
    }

    private static void SwitchTo(TestGame game, string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        // Waits for the loader only and does not check that the requested scene is active, because
        // the box may have taken its place.
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
    }

    /// <summary>
    /// The first three rows meet every condition. Each later row breaks one: neither reminder nor
    /// force, not a children's app, no interstitials, and two platforms without a store.
    /// </summary>
    [GameTheory]
    [InlineData(Platform.Android, true, false, true, true, true)]
    [InlineData(Platform.Android, false, true, true, true, true)]
    [InlineData(Platform.LinuxEditor, false, true, true, true, true)]
    [InlineData(Platform.Android, false, false, true, true, false)]
    [InlineData(Platform.Android, true, false, false, true, false)]
    [InlineData(Platform.Android, true, true, true, false, false)]
    [InlineData(Platform.LinuxPlayer, false, true, true, true, false)]
    [InlineData(Platform.IPhone, false, true, true, true, false)]
    public void The_box_comes_once_after_the_reminder_or_when_forced_in_a_children_s_app_with_interstitials_where_a_store_is(
        Platform platform, bool reminded, bool forced, bool children, bool interstitials, bool shown)
    {
        using var game = StartInMenu(platform, reminded, children, interstitials);
        if (forced)
            HomeAdsOffer.ForceShowNextScene();

        SwitchTo(game, Game);

        Assert.Equal(shown ? Box : Game, Stage.ActiveScene.Name);
        if (!shown)
        {
            // A forced box waits for a change at which it may show; an unforced one, or one without a store, is gone.
            bool waits = (reminded || forced) && platform is Platform.Android or Platform.LinuxEditor;
            // A reminder keeps the offer waiting just as force does: on Android with a reminder,
            // no force and children false, the box stays away but its offer is still registered.
            Assert.Equal(waits, SceneLoaderBase.FindOffer<HomeAdsOffer>() is not null);
            return;
        }
        Assert.Equal(Game, SceneLoaderBase.GetSuspendedSceneName());
        // The message belongs to the reminder; a box that was only forced must not log it.
        Assert.Equal(reminded, game.Messages.Any(line => line.Contains("Open game by Push ads", StringComparison.Ordinal)));

        // Leaving the box goes on to the requested scene, and the box does not come again in this run.
        SwitchTo(game, SceneLoaderBase.GetSuspendedSceneName()!);
        Assert.Equal(Game, Stage.ActiveScene.Name);
        SwitchTo(game, Menu);
        SwitchTo(game, Game);
        Assert.Equal(Game, Stage.ActiveScene.Name);
        Assert.Null(SceneLoaderBase.FindOffer<HomeAdsOffer>());
        Assert.Equal(Menu, SceneLoaderBase.GetPreviousSceneName());
    }

    [GameFact]
    public void A_forced_show_again_later_brings_the_box_once_more()
    {
        using var game = StartInMenu(Platform.Android, reminded: true, children: true, interstitials: true);
        SwitchTo(game, Game);
        SwitchTo(game, SceneLoaderBase.GetSuspendedSceneName()!);

        // Two calls in a row must bring one box, not two. The reminder's box has already been
        // shown and left by now, so this one comes from the force alone.
        HomeAdsOffer.ForceShowNextScene();
        HomeAdsOffer.ForceShowNextScene();
        SwitchTo(game, Menu);
        Assert.Equal(Box, Stage.ActiveScene.Name);
        Assert.Equal(Menu, SceneLoaderBase.GetSuspendedSceneName());
        // OfType drops a null, so this fails if the offer is no longer registered while its box is
        // open.
        Assert.Single(new[] { SceneLoaderBase.FindOffer<HomeAdsOffer>() }.OfType<HomeAdsOffer>());
    }
}
