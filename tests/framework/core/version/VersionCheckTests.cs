using Qor;
using Qor.SceneManagement;
using static Tumbolino.Framework.Tests.LoaderFixture;

namespace Tumbolino.Framework.Tests;

public class VersionCheckTests
{
    private const string StorePage = "/store/apps/details?id=com.example.application&hl=en";
    private const string NewerPage = "<html><div>x</div><div class=\"t\">>Current Version<</div><span><div class=v>1.3.0</div></span></html>";

    [GameFact]
    public void A_newer_store_version_is_remembered_and_the_warning_asks_and_its_cancel_closes_it()
    {
        using var server = new LoopbackServer(_ => NewerPage);
        using var game = Phone(server);

        game.RunUntil(() => WarningPanel.IsShown());

        Assert.Equal([StorePage], server.Requests);
        Assert.Equal(130, Preferences.GetInt(CheckVersionModule.requereUpdateVersionPref));
        Assert.True(Preferences.Has(CheckVersionModule.firstRequereUpdatePref));
        var panel = WarningPanel.agent!;
        Assert.Equal(("Update is available!", "Please update!"), (panel.tigle_text!.Text, panel.warning_text!.Text));

        game.Step();
        panel.cancel_button!.Click();
        game.Step();
        Assert.False(WarningPanel.IsShown());
        Assert.False(game.Host.QuitRequested);
    }

    [GameFact]
    public void After_fourteen_days_of_asking_declining_quits_and_a_check_on_the_same_day_asks_without_a_request()
    {
        using var server = new LoopbackServer(_ => NewerPage);
        using var game = Phone(server, prepare: () =>
        {
            Preferences.SetInt(CheckVersionModule.requereUpdateVersionPref, 130);
            Utils.SetCurrentTimeToPref(CheckVersionModule.dataLastCheckVersionPref);
            Preferences.SetString(CheckVersionModule.firstRequereUpdatePref, Invariant.Text(Time.WallNow.AddDays(-15).ToBinary()));
        });

        game.RunUntil(() => WarningPanel.IsShown());
        game.Step();
        WarningPanel.agent!.cancel_button!.Click();
        game.Step();

        Assert.Empty(server.Requests);
        Assert.True(game.Host.QuitRequested);
    }

    [GameFact]
    public void A_page_that_shows_this_version_forgets_the_update()
    {
        using var server = new LoopbackServer(_ => "<p>>Current Version<</p><b>1.2.0</b>");
        using var game = Phone(server, prepare: () => Preferences.SetInt(CheckVersionModule.requereUpdateVersionPref, 130));
        uint? checkedVersion = null;
        CheckVersionModule.OnVersionChecked += version => checkedVersion = version;

        game.RunUntil(() => checkedVersion != null);
        game.Run(1);

        Assert.Equal(120u, checkedVersion);
        Assert.False(Preferences.Has(CheckVersionModule.requereUpdateVersionPref));
        Assert.False(WarningPanel.IsShown());
    }

    [GameTheory]
    [InlineData("error")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("silence")]
    public void A_store_that_fails_leaves_the_game_playable_and_the_screen_uncovered(string failure)
    {
        using var server = new LoopbackServer(_ => failure switch
        {
            "error" => Reply.Error(503),
            "empty" => "",
            "garbage" => ">Current Version<>>><<>not a number<",
            _ => Reply.Silence,
        });
        using var game = Phone(server);
        // Only a server that never answers gets a short patience: a busy machine may take longer than that to answer at all.
        game.Host.Http.Patience = TimeSpan.FromMilliseconds(failure == "silence" ? 20 : 2000);

        game.Run(Http.DefaultTimeout + 1);
        SceneLoaderBase.SwitchToScene(Level);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && Uncovered);

        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        Assert.False(WarningPanel.IsShown());
        Assert.False(Preferences.Has(CheckVersionModule.requereUpdateVersionPref));
        Assert.Equal(failure is "error" or "silence", Preferences.GetString(CheckVersionModule.dataLastCheckVersionPref) == "");
        Assert.Equal(failure is "error" or "silence", game.Errors.Any(line => line.StartsWith("Check version on market fail! Error:", StringComparison.Ordinal)));
    }

    [GameFact]
    public void Off_Android_nothing_is_asked_and_the_update_button_hides()
    {
        using var server = new LoopbackServer(_ => NewerPage);
        var app = App();
        app.Scenes[Menu] = () => new SceneObject("update").Add(new UpdateAppButton());
        using var game = new TestGame(app).WithServices(("StoreUrl", server.Address));
        Preferences.SetInt(CheckVersionModule.requereUpdateVersionPref, 130);
        game.Start();

        game.RunUntil(() => SceneLoaderBase.IsSceneActive(Menu) && Uncovered);

        Assert.Empty(server.Requests);
        Assert.False(WarningPanel.IsShown());
        Assert.False(Stage.Find("update")!.Active);
    }

    private static TestGame Phone(LoopbackServer server, Action? prepare = null)
    {
        var app = App();
        app.Version = "1.2.0";
        app.Resources[WarningPanel.TemplateName] = PanelTemplate;
        var game = new TestGame(app, Platform.Android).WithServices(("StoreUrl", server.Address));
        prepare?.Invoke();
        return game.Start();
    }

    private static SceneObject PanelTemplate()
    {
        var root = Template.Create(WarningPanel.TemplateName);
        root.Add(new UiRect()).Stretched();
        root.Add(new Image());
        var panel = root.Add(new ProbePanel());
        panel.tigle_text = new SceneObject("Title", root).Add(new Label());
        panel.warning_text = new SceneObject("Message", root).Add(new Label());
        panel.accept_button = new SceneObject("Accept", root).Add(new Button());
        panel.cancel_button = new SceneObject("Cancel", root).Add(new Button());
        return root;
    }

    private sealed class ProbePanel : WarningPanel;
}
