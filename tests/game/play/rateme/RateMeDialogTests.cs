/*
 * Checks the simple rating dialogue and the main menu's rate button. For the dialogue, Place adds
 * it to a bare game, and the tests call its answers directly and look at its visibility, the links
 * the host was asked to open and the stored preference. One test plays three runs on a shared data
 * folder to see which answer is remembered. The button test starts the real game on a given
 * platform and taps the button on screen.
 */
using Qor;

namespace Tumbolino.Game.Tests;

/// <summary>The simple rating dialogue of a scene, and the main menu's rate button.</summary>
public class RateMeDialogTests
{
    private const string Package = "com.example.skates";

    /// <summary>
    /// The dialogue's panel is a child of the holder. The step comes before any question, and Run
    /// expects the panel to be hidden after it.
    /// </summary>
    private static RateMeDialog Place(TestGame game)
    {
        var holder = new SceneObject("Rating");
        var dialog = holder.Add(new RateMeDialog { dialog = new SceneObject("Dialog", holder), package_name = Package });
        game.Step();
        return dialog;
    }

    [GameFact]
    public void The_dialog_asks_on_the_first_run_and_after_later_but_never_again_once_the_player_went_to_rate_now()
    {
        // The order matters: later in the first run must let the second ask, and rating now in the
        // second must silence the third. The shared folder is what carries the answer across.
        using var folder = new TempFolder();
        FreshContext.Run(AskThenLater, folder.Path);
        FreshContext.Run(AskThenRateNow, folder.Path);
        FreshContext.Run(AskInVain, folder.Path);

        static void AskThenLater(string data) => Run(data, asks: true, dialog => dialog.RateLater(), links: []);

        static void AskThenRateNow(string data) => Run(data, asks: true, dialog => dialog.RateNow(), links: [$"market://details?id={Package}"]);

        static void AskInVain(string data) => Run(data, asks: false, dialog => { }, links: []);
    }

    /// <summary>
    /// Plays one run: asks, compares the visibility with what is expected, gives the answer and
    /// checks that the dialogue is closed. The links must match exactly, so an empty list means
    /// that nothing was opened.
    /// </summary>
    private static void Run(string data, bool asks, Action<RateMeDialog> answer, string[] links)
    {
        using var game = new TestGame(dataFolder: data).Start();
        var dialog = Place(game);
        Assert.Same(dialog, RateMeDialog.Instance);
        Assert.False(dialog.IsEnabled() || dialog.dialog!.Active, "it starts hidden");

        dialog.AskRate();
        Assert.Equal(asks, dialog.IsEnabled());
        Assert.Equal(asks, dialog.dialog!.Active);
        answer(dialog);
        Assert.False(dialog.IsEnabled());
        Assert.Equal(links, game.Host.OpenedLinks.Select(link => link.OriginalString));
        game.Step();
    }

    [GameFact]
    public void Go_to_rate_leads_to_the_store_and_leaves_the_dialog_asking()
    {
        using var game = new TestGame().Start();
        var dialog = Place(game);
        dialog.AskRate();
        dialog.GoToRate();

        Assert.False(dialog.IsEnabled());
        Assert.Equal($"market://details?id={Package}", Assert.Single(game.Host.OpenedLinks).OriginalString);
        // Unlike RateNow, GoToRate leaves the stored key at 1, so the next AskRate shows the
        // dialogue again.
        dialog.AskRate();
        Assert.True(dialog.IsEnabled());
        Assert.Equal(1, Preferences.GetInt(RateMeDialog.ask_key));
    }

    [GameTheory]
    [InlineData(Platform.Android, true)]
    [InlineData(Platform.LinuxEditor, true)]
    [InlineData(Platform.LinuxPlayer, false)]
    [InlineData(Platform.WindowsPlayer, false)]
    public void The_menu_has_a_rate_button_only_where_there_is_a_store_and_it_opens_the_games_page(Platform platform, bool offered)
    {
        using var fixture = new RateMeFixture(platform).Start(GameScene.Name);
        var game = fixture.Game;
        game.RunUntil(() => GameManager.Instance is { gLoading: false, gSceneName: GameManager.Scenes.Menu }, limit: 5);
        game.Run(1);
        // SingleOrDefault gives null where no button exists and throws if there are two.
        var button = Stage.FindAll<Button>().SingleOrDefault(found => found.Owner.Parent?.Name == "Rate");
        Assert.Equal(offered, button != null);
        if (button == null)
            return;

        game.Tap(button.Owner.Get<UiRect>()!.ScreenRect.Center);
        // The link names the game's own page, not the package the dialogue tests use.
        Assert.Equal("market://details?id=com.Qorworks.Tumbolino", Assert.Single(game.Host.OpenedLinks).OriginalString);
    }
}
