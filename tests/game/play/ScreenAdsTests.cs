using Qor.ADS;

namespace Tumbolino.Game.Tests;

/// <summary>The screen switch and the playground with the editor's ads: a banner off the menu, an interstitial between screens.</summary>
public class ScreenAdsTests
{
    private static ScreenFixture Start()
    {
        var screens = new ScreenFixture(platform: Platform.LinuxEditor, locations: [("Switzerland", 2)]).Start();
        screens.Game.RunUntil(() => AdsManager.IsAdReady(AdType.Small) && AdsManager.IsInterstitialReady(), limit: 5);
        screens.Game.Run(1);
        return screens;
    }

    [GameTheory]
    [InlineData(Platform.LinuxEditor)]
    [InlineData(Platform.Android)]
    public void From_the_start_scene_the_game_reaches_its_menu_without_a_banner_and_the_next_screen_has_it_at_the_top(Platform platform)
    {
        // In the editor the start-up methods run before the start scene is loaded, and must still leave it.
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define(), platform).Start(Qor.SceneManagement.SceneLoaderBase.zero_scene);
        game.RunUntil(() => GameManager.Instance is { gLoading: false, gSceneName: GameManager.Scenes.Menu }, limit: 3);
        game.Run(3);
        Assert.Equal(GameScene.Name, Stage.ActiveScene.Name);
        Assert.True(AdsManager.IsAdReady(AdType.Small));
        Assert.False(AdsManager.GetBannerVisible());

        // Whether or not the back end was ready by the end of the first fade, the game's screens have it at the top.
        GameManager.Instance!.LayoutTransition(GameManager.Scenes.LevelMenu);
        game.RunUntil(() => !GameManager.Instance.gLoading, limit: 3);
        Assert.True(AdsManager.GetBannerVisible());
        Assert.Equal(AdPosition.Top_Centered, AdsManager.GetAdPos());
    }

    [GameFact]
    public void The_menu_has_no_banner_and_the_next_screen_gets_it_once_it_has_faded_in()
    {
        using var screens = Start();
        Assert.False(AdsManager.GetBannerVisible());
        Assert.True(AdsManager.smallBannerLifecycle!.IsVisible(GameScene.Name));

        screens.Manager.LayoutTransition(GameManager.Scenes.LevelMenu);
        screens.Settle();
        Assert.True(AdsManager.GetBannerVisible());

        screens.Manager.LayoutTransition(GameManager.Scenes.Menu);
        Assert.False(AdsManager.GetBannerVisible());
        screens.Settle();
        Assert.False(AdsManager.GetBannerVisible());
    }

    [GameFact]
    public void An_interstitial_between_two_screens_holds_the_switch_in_black_with_time_stopped_until_it_is_clicked()
    {
        using var screens = Start();
        var (manager, game) = (screens.Manager, screens.Game);
        AdsManager.SetInterDelayDone();

        manager.LayoutTransition(GameManager.Scenes.LevelMenu);
        game.RunUntil(AdsManager.IsDisplayedInterstitial, limit: 2);
        game.Run(5);
        Assert.True(manager.gLoading);
        Assert.Equal(0, Time.Scale);
        Assert.Equal(1, manager.fadeScreen!.Alpha);
        Assert.False(LevelSelectMenu.Instance!.self!.ActiveInHierarchy);

        game.Tap(Screen.Size / 2);
        screens.Settle();
        Assert.False(AdsManager.IsDisplayedInterstitial());
        Assert.Equal(1, Time.Scale);
        Assert.True(LevelSelectMenu.Instance.self.ActiveInHierarchy);

        // The pause starts again from the closing: the next switch shows nothing and does not wait.
        manager.LayoutTransition(GameManager.Scenes.Menu);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.Menu, manager.gSceneName);
        Assert.False(AdsManager.IsDisplayedInterstitial());
    }

    [GameFact]
    public void The_playground_puts_the_banner_at_the_top_and_measures_its_height_in_world_units()
    {
        using var screens = Start();
        Assert.True(LevelManager.Instance!.LoadLevel(0, 0));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        var playground = PlaygroundController.Instance!;

        Assert.True(AdsManager.GetBannerVisible());
        Assert.Equal(AdPosition.Top_Centered, AdsManager.GetAdPos());

        // On 1280 x 720 the editor's estimate of a standard banner is 110 pixels high, and the playground's view sixteen units.
        var pixels = AdsManager.GetBannerSizeInPX();
        Assert.Equal(110, pixels.Y, 0.5f);
        Assert.Equal(16, 2 * Camera.Main!.OrthographicSize, 1e-3f);
        Assert.Equal(pixels.Y / Screen.Height * 16, playground.CalcAdHeight(), 1e-3f);

        // The screen was entered while the banner was hidden for the switch; the top bar went down below it as it came.
        Assert.Equal(-playground.CalcAdHeight(), playground.TopUI!.LocalPosition.Y, 1e-3f);
        AdsManager.HideSmallBanner();
        Assert.Equal(0, playground.CalcAdHeight());
        Assert.Equal(0, playground.TopUI.LocalPosition.Y);
    }
}
