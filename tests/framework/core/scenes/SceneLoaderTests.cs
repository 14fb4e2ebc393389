/*
 * Checks the ordinary scene change from request to uncovered screen. SwitchToScene returns a
 * handler, the fade darkens the screen, the target loads, and the loader counts as free when the
 * fade-out starts. The tests step the game until IsLoadingLevel turns false, then compare the
 * active scene, the cover, the logged events and the exact error lines. They also cover refused
 * requests, missing scenes, a missing fade template and listeners that throw.
 */
using Qor;
using Qor.SceneManagement;
using static Tumbolino.Framework.Tests.LoaderFixture;

namespace Tumbolino.Framework.Tests;

public class SceneLoaderTests
{
    [GameFact]
    public void The_start_scene_leads_to_the_first_scene_behind_the_fade_and_the_loader_ends_free_and_uncovered()
    {
        using var game = new TestGame(App()).Start();
        var log = TransitionLog.Attach();
        float maxCover = 0;
        bool indicatorShown = false;

        // This wait also samples the fade each time its condition is evaluated, so a cover or
        // indicator that shows only for a moment is still caught.
        game.RunUntil(() =>
        {
            maxCover = MathF.Max(maxCover, Cover);
            // The indicator belongs to the fade's object, so it counts as shown only while the
            // cover has some opacity.
            indicatorShown |= Indicator?.ActiveInHierarchy == true && Cover > 0;
            return SceneLoaderBase.IsSceneActive(Menu);
        });
        game.RunUntil(() => Uncovered);

        Assert.Equal(1, maxCover);
        Assert.True(indicatorShown);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(["dark", "obscured", "active menu", "visible"], log.Events);
        Assert.Equal(0.01f, log.Progress[0]);
        Assert.Equal(1, log.Progress[^1]);
        Assert.Equal(SceneLoaderBase.zero_scene, SceneLoaderBase.GetPreviousSceneName());
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void A_second_request_before_the_fade_out_is_refused_and_bad_targets_are_refused_while_idle()
    {
        using var game = StartInMenu();
        // Each of these three bad targets returns null and logs one error, without making the
        // loader busy.
        Assert.Null(SceneLoaderBase.SwitchToScene("None"));
        Assert.Null(SceneLoaderBase.SwitchToScene(""));
        Assert.Null(SceneLoaderBase.SwitchToScene(null));
        Assert.False(SceneLoaderBase.IsLoadingLevel());

        var first = SceneLoaderBase.SwitchToScene(Level);
        game.Step(5);
        var second = SceneLoaderBase.SwitchToScene(Menu);

        // The refused request returns the running transition's handler, not null. A caller can't
        // tell from the result alone that its scene was turned down; only the logged error says
        // so.
        Assert.Same(first, second);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        string nullError = "SceneLoader: Switch to Null scene is impossible!";
        Assert.Equal(
            [nullError, nullError, nullError, "SceneLoader: There is still a transition to the scene, so the next transition is impossible!"],
            game.Errors);
    }

    [GameFact]
    public void The_loader_is_free_on_the_frame_the_fade_out_starts_while_the_cover_is_still_opaque()
    {
        using var game = StartInMenu();
        SceneLoaderBase.SwitchToScene(Level);

        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        // IsLoadingLevel turns false at the start of the fade-out, so the loader can be free while
        // the screen is still dark. Code that needs a clear view must wait for Uncovered as well.
        Assert.True(Cover > 0.9f);
        // Slightly longer than the 0.5 seconds that the fixture sets for a transition.
        game.Run(0.6f);
        Assert.True(Uncovered);
    }

    [GameFact]
    public void Without_a_fade_the_receivers_hear_dark_before_the_offers_and_visible_once_the_scene_is_active()
    {
        using var game = StartInMenu();
        var log = TransitionLog.Attach();
        var offer = new ProbeOffer(50, _ => OfferReply.Skipped);
        SceneLoaderBase.AddOffer(offer);
        offer.Asked = () => log.Events.Add("offer");
        var loadable = new CountingLoadable("never driven");
        loadable.LoadForNextScene();

        // Without a fade and with HandleILoadable(true), the loader leaves the queued resource
        // undriven, so its Steps stay 0.
        SceneLoaderBase.SwitchToScene(Level, TransitionMethod.None)!.HandleILoadable(true);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        // Offers are asked only after the receivers have heard that the screen is dark and
        // obscured, even though nothing covers it here.
        Assert.Equal(["dark", "obscured", "offer", "active level", "visible"], log.Events);
        Assert.Equal(0, Cover);
        Assert.Equal(0, loadable.Steps);
        Assert.False(ServiceFade.agent!.Owner.Active);
    }

    [GameFact]
    public void Settings_chained_in_the_frame_of_the_request_govern_the_transition()
    {
        using var game = StartInMenu();
        bool indicatorShown = false;

        // The handler is returned before the fade begins, so settings chained in the same frame
        // still take effect.
        SceneLoaderBase.SwitchToScene(Level)!.VisibleLoading(false).FadeInDuration(1);
        game.Run(0.5f);
        float halfWay = Cover;
        game.RunUntil(() =>
        {
            indicatorShown |= Indicator!.ActiveInHierarchy;
            return !SceneLoaderBase.IsLoadingLevel();
        });

        // Half of the one-second fade gives a cover of about 0.5. With the fixture's half-second
        // duration it would be near 1 by now.
        Assert.InRange(halfWay, 0.4f, 0.6f);
        Assert.False(indicatorShown);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_missing_from_the_build_loads_the_first_scene(bool async)
    {
        using var game = StartInMenu(App(settings => settings.async_load = async));
        // The game moves away from the menu first, so that ending in the menu proves the fallback
        // to the first scene.
        SceneLoaderBase.SwitchToScene(Level);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        SceneLoaderBase.SwitchToScene("nowhere");
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.True(SceneLoaderBase.IsSceneActive(Menu));
        // The missing target is the only error: a fallback that works adds none of its own.
        Assert.Equal(["Scene 'nowhere' is not in the build list."], game.Errors);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_neither_the_target_nor_the_first_scene_loads_the_transition_ends_uncovered_and_the_loader_is_free(bool async)
    {
        using var game = StartInMenu(App(settings => settings.async_load = async));
        // Changed only after the start, because StartInMenu needs a first scene that loads.
        QorSettings.settings.first_scene_name = "gone";

        SceneLoaderBase.SwitchToScene("nowhere");
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        // A single step is enough for the cover to be gone here, whereas after a successful load
        // it fades out over the transition's duration.
        game.Step();

        Assert.True(SceneLoaderBase.IsSceneActive(Menu));
        Assert.Equal(0, Cover);
        // By the time the message is written, the first scene has taken the target's place, so
        // 'gone' appears twice and 'nowhere' not at all.
        Assert.Contains("SceneLoader: neither 'gone' nor the first scene 'gone' can be loaded.", game.Errors);
        Assert.NotNull(SceneLoaderBase.SwitchToScene(Level));
    }

    [GameFact]
    public void A_missing_fade_template_lets_transitions_run_unseen()
    {
        // StartInMenu still returns without a template, because Uncovered is true when there is no
        // fade agent.
        using var game = StartInMenu(App(withFade: false));
        var log = TransitionLog.Attach();

        SceneLoaderBase.SwitchToScene(Level);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        // The receivers hear the same events in the same order as with a fade, so code that relies
        // on them works without the template.
        Assert.Equal(["dark", "obscured", "active level", "visible"], log.Events);
        Assert.Contains("Qor.ServiceFade: Prefab not found to path FadeScreen", game.Errors);
    }

    /// <summary>
    /// In the menu "none" doesn't match, because it stands for the start scene and not for the
    /// absence of a scene.
    /// </summary>
    [GameTheory]
    [InlineData("MENU", true)]
    [InlineData("menu", true)]
    [InlineData("level", false)]
    [InlineData("none", false)]
    public void Scene_names_match_in_any_letter_case(string name, bool active)
    {
        using var game = StartInMenu();
        Assert.Equal(active, SceneLoaderBase.IsSceneActive(name));
    }

    [GameFact]
    public void None_in_any_letter_case_stands_for_the_start_scene()
    {
        using var game = new TestGame(App()).Start();
        // Straight after Start the game is still in the start scene, which answers to both names.
        Assert.True(SceneLoaderBase.IsSceneActive("nOnE"));
        Assert.True(SceneLoaderBase.IsSceneActive("initscene"));
    }

    [GameFact]
    public void A_start_in_another_scene_requests_nothing()
    {
        // Only the start scene leads on to the first scene by itself; a game started elsewhere
        // stays where it is.
        using var game = new TestGame(App()).Start(Level);
        game.Step(3);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.True(SceneLoaderBase.IsSceneActive(Level));
    }

    [GameFact]
    public void A_progress_listener_that_throws_is_logged_and_the_transition_goes_on()
    {
        using var game = StartInMenu();
        game.ExpectsExceptions = true;
        // This listener throws at each progress report, yet the transition must still reach the
        // level.
        SceneLoaderBase.OnLoadProgressChange += _ => throw new InvalidOperationException("bar");

        SceneLoaderBase.SwitchToScene(Level);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        Assert.Contains(game.Messages, line => line.Contains("SceneLoader: OnLoadProgressChange Error:"));
    }
}
