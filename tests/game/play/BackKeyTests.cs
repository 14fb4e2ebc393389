namespace Tumbolino.Game.Tests;

/// <summary>The back key on the main menu's boards: each press closes the topmost open one, and only that one.</summary>
public class BackKeyTests
{
    // Long enough for any board to open or close, and for a board's first taps to count.
    private const float Settled = 1;

    /// <summary>Opens the named boards in order: the settings row, the language board, its list of flags, the exit dialogue.</summary>
    private static void Open(ScreenFixture screens, string board)
    {
        switch (board)
        {
            case "row":
                screens.Tap(screens.Find("Settings"));
                break;
            case "board":
                screens.Tap(screens.Find("Language"));
                break;
            case "list":
                screens.Game.Tap(Board(screens).pannel!.Owner.Find("LanguageSetting")!.Require<UiRect>().ScreenRect.Center);
                break;
            case "exit":
                screens.Tap(screens.Find("Exit"));
                break;
        }
        screens.Game.Run(Settled);
    }

    private static Qor.DialoguePanel Board(ScreenFixture screens) => screens.Find("Language").Require<DialogueOpener>().dialogue!;

    /// <summary>The boards that are open, named as <see cref="Open"/> names them, back to front.</summary>
    private static string Shown(ScreenFixture screens)
    {
        var menu = MenuController.Instance!;
        var board = Board(screens);
        var list = board.Owner.Parent!.GetInChildren<Qor.Localization.SlidingPanel>()!;
        var open = new List<string>();
        if (menu.menuShown)
            open.Add("row");
        if (board.IsShown)
            open.Add("board");
        if (board.IsShown && list.sliderShown)
            open.Add("list");
        if (menu.exitShown)
            open.Add("exit");
        return string.Join(' ', open);
    }

    [GameTheory]
    [InlineData("row board list", new[] { "row board", "row", "", "exit", "" })]
    [InlineData("row board", new[] { "row", "", "exit" })]
    [InlineData("row exit", new[] { "row", "", "exit" })]
    [InlineData("row", new[] { "", "exit", "" })]
    public void Each_press_closes_the_topmost_board_only(string opened, string[] afterEachPress)
    {
        using var screens = new ScreenFixture();
        screens.Start();
        foreach (var board in opened.Split(' '))
            Open(screens, board);
        Assert.Equal(opened, Shown(screens));

        foreach (var expected in afterEachPress)
        {
            screens.Game.Press(Key.Escape);
            screens.Game.Run(Settled);
            Assert.Equal(expected, Shown(screens));
        }
        Assert.Equal(GameManager.Scenes.Menu, screens.Manager.gSceneName);
    }

    [GameFact]
    public void A_board_closed_by_its_own_button_leaves_the_next_press_to_what_lies_under_it()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        Open(screens, "row");
        Open(screens, "board");
        Open(screens, "list");
        screens.Game.Tap(Board(screens).pannel!.Owner.Find("Close")!.Require<UiRect>().ScreenRect.Center);
        screens.Game.Run(Settled);
        Assert.Equal("row", Shown(screens));

        screens.Game.Press(Key.Escape);
        screens.Game.Run(Settled);
        Assert.Equal("", Shown(screens));
    }
}
