/*
 * Checks how the game asks the store page for a newer version, what it remembers and when it warns
 * the player. A loopback server plays the store, and Phone starts an Android game that is pointed
 * at it, with preferences prepared beforehand when a test needs an earlier state. The check stores
 * the version as a number and as text, the day of the check and the day of the first request to
 * update; the warning panel follows from these. Tests run frames until the panel, an event or a
 * request appears, then read preferences, log and requests.
 */
using Qor;
using Qor.SceneManagement;
using static Tumbolino.Framework.Tests.LoaderFixture;

namespace Tumbolino.Framework.Tests;

public class VersionCheckTests
{
    private const string StorePage = "/store/apps/details?id=com.example.application&hl=en";
    /// <summary>
    /// The version does not follow the marker directly: several tags lie between them and have to
    /// be skipped. The marker includes the angle brackets around its words.
    /// </summary>
    private const string NewerPage = "<html><div>x</div><div class=\"t\">>Current Version<</div><span><div class=v>1.3.0</div></span></html>";

    [GameFact]
    public void A_newer_store_version_is_remembered_and_the_warning_asks_and_its_cancel_closes_it()
    {
        using var server = new LoopbackServer(_ => NewerPage);
        using var game = Phone(server);

        game.RunUntil(() => WarningPanel.IsShown());

        Assert.Equal([StorePage], server.Requests);
        // The number is the version's digits run together, 1.3.0 to 130; the text beside it keeps
        // the parts apart.
        Assert.Equal(130, Preferences.GetInt(CheckVersionModule.requereUpdateVersionPref));
        Assert.Equal("1.3.0", Preferences.GetString(CheckVersionModule.requereUpdateVersionTextPref));
        Assert.True(Preferences.Has(CheckVersionModule.firstRequereUpdatePref));
        var panel = WarningPanel.agent!;
        Assert.Equal(("Update is available!", "Please update!"), (panel.tigle_text!.Text, panel.warning_text!.Text));

        game.Step();
        panel.cancel_button!.Click();
        game.Step();
        Assert.False(WarningPanel.IsShown());
        // The first request to update was only just recorded, so declining closes the panel and
        // the game goes on.
        Assert.False(game.Host.QuitRequested);
    }

    [GameFact]
    public void After_fourteen_days_of_asking_declining_quits_and_a_check_on_the_same_day_asks_without_a_request()
    {
        using var server = new LoopbackServer(_ => NewerPage);
        using var game = Phone(server, prepare: () =>
        {
            RequireUpdate();
            // A check dated today suppresses the request, so the warning can come only from the
            // remembered version.
            Utils.SetCurrentTimeToPref(CheckVersionModule.dataLastCheckVersionPref);
            // Fifteen days back is past the limit of fourteen. The date is stored as the text of
            // its binary form, the format that the check reads.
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
        // The store shows 1.2.0, the version that Phone runs by default, so the remembered 1.3.0
        // has to be cleared.
        using var server = new LoopbackServer(_ => "<p>>Current Version<</p><b>1.2.0</b>");
        using var game = Phone(server, prepare: RequireUpdate);
        uint? checkedVersion = null;
        CheckVersionModule.OnVersionChecked += version => checkedVersion = version;

        game.RunUntil(() => checkedVersion != null);
        // The extra run gives a wrongly opened panel time to appear before its absence is checked.
        game.Run(1);

        Assert.Equal(120u, checkedVersion);
        Assert.False(Preferences.Has(CheckVersionModule.requereUpdateVersionPref));
        Assert.False(Preferences.Has(CheckVersionModule.requereUpdateVersionTextPref));
        Assert.False(WarningPanel.IsShown());
    }

    [GameTheory]
    [InlineData("error")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("silence")]
    public void A_store_that_fails_leaves_the_game_playable_and_the_screen_uncovered(string failure)
    {
        // An error and silence are failed requests. An empty page and garbage arrive as valid
        // replies that merely hold no version, and the checks at the end treat the two groups
        // differently.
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

        // Running past the default timeout lets the silent case finish before the scene is
        // switched.
        game.Run(Http.DefaultTimeout + 1);
        SceneLoaderBase.SwitchToScene(Level);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && Uncovered);

        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        Assert.False(WarningPanel.IsShown());
        Assert.False(Preferences.Has(CheckVersionModule.requereUpdateVersionPref));
        // Only a failed request leaves the day of the check unset. A page that could be read but
        // held no version still counts as checked.
        Assert.Equal(failure is "error" or "silence", Preferences.GetString(CheckVersionModule.dataLastCheckVersionPref) == "");
        Assert.Equal(failure is "error" or "silence", game.Errors.Any(line => line.StartsWith("Check version on market fail! Error:", StringComparison.Ordinal)));
    }

    [GameFact]
    public void Off_Android_nothing_is_asked_and_the_update_button_hides()
    {
        using var server = new LoopbackServer(_ => NewerPage);
        var app = App();
        // This replaces the menu scene with one that holds only the update button, so the button's
        // own reaction can be seen.
        app.Scenes[Menu] = () => new SceneObject("update").Add(new UpdateAppButton());
        using var game = new TestGame(app).WithServices(("StoreUrl", server.Address));
        // A newer version is already remembered before the start, so the platform alone must keep
        // the warning and the button away.
        RequireUpdate();
        game.Start();

        game.RunUntil(() => SceneLoaderBase.IsSceneActive(Menu) && Uncovered);

        Assert.Empty(server.Requests);
        Assert.False(WarningPanel.IsShown());
        Assert.False(Stage.Find("update")!.Active);
    }

    [GameTheory]
    [Trait("Category", "Faults")]
    [InlineData("1.0.0", "0.9.9.9", false, 999u)]
    [InlineData("1.9", "1.10", true, 110u)]
    [InlineData("1.0.0", "2.0", true, 20u)]
    [InlineData("1.2.0", "1.2.0", false, 120u)]
    [InlineData("1.2", "1.2.0", false, 120u)]
    public void Versions_compare_part_by_part_as_numbers(string running, string store, bool newer, uint number)
    {
        using var server = new LoopbackServer(_ => $"<p>>Current Version<</p><b>{store}</b>");
        using var game = Phone(server, running);
        uint? checkedVersion = null;
        CheckVersionModule.OnVersionChecked += version => checkedVersion = version;

        game.RunUntil(() => checkedVersion != null);
        game.Run(1);

        // The event and the kept number are the store's digits as they always were; only the comparison is by parts.
        Assert.Equal(number, checkedVersion);
        Assert.Equal(newer, WarningPanel.IsShown());
        Assert.Equal(newer, CheckVersionModule.IsAvailableUpdateApp());
        // The event reports the number in every case, but it is kept only when the store's version
        // is newer; otherwise the preference reads as 0.
        Assert.Equal(newer ? (int)number : 0, Preferences.GetInt(CheckVersionModule.requereUpdateVersionPref));
        Assert.Equal(newer ? store : "", Preferences.GetString(CheckVersionModule.requereUpdateVersionTextPref));
        Assert.Equal(newer, Preferences.Has(CheckVersionModule.firstRequereUpdatePref));
    }

    /// <summary>
    /// One case has a suffix that is no number, one an empty part, and one a part too large for a
    /// 32-bit integer.
    /// </summary>
    [GameTheory]
    [Trait("Category", "Faults")]
    [InlineData("1.3.0-beta")]
    [InlineData("1..3")]
    [InlineData("1.99999999999")]
    public void A_store_version_that_is_no_version_asks_nothing_and_keeps_nothing(string store)
    {
        using var server = new LoopbackServer(_ => $"<p>>Current Version<</p><b>{store}</b>");
        using var game = Phone(server);
        var told = false;
        CheckVersionModule.OnVersionChecked += _ => told = true;

        // No event is raised for such a version, so the test waits for the request itself and then
        // runs on to let the reply be handled.
        game.RunUntil(() => server.Requests.Count == 1);
        game.Run(1);

        Assert.False(WarningPanel.IsShown());
        Assert.False(told);
        Assert.False(Preferences.Has(CheckVersionModule.requereUpdateVersionPref));
        Assert.False(Preferences.Has(CheckVersionModule.firstRequereUpdatePref));
        Assert.Contains("Check version on market: the store's version is not a version; nothing changes.", game.Messages);
    }

    [GameFact]
    [Trait("Category", "Faults")]
    public void A_number_kept_by_an_older_build_without_its_version_asks_nothing()
    {
        using var server = new LoopbackServer(_ => NewerPage);
        // The digits of 0.9.9.9 run together: an older build took it for newer than 1.2.0, two weeks ago.
        using var game = Phone(server, prepare: () =>
        {
            // Only the number is set, without the text that the comparison by parts needs, so it
            // must not count as an update.
            Preferences.SetInt(CheckVersionModule.requereUpdateVersionPref, 999);
            // Today's date holds back a new check, which would otherwise find 1.3.0 and open the
            // panel for a valid reason.
            Utils.SetCurrentTimeToPref(CheckVersionModule.dataLastCheckVersionPref);
            Preferences.SetString(CheckVersionModule.firstRequereUpdatePref, Invariant.Text(Time.WallNow.AddDays(-15).ToBinary()));
        });

        game.Run(1);

        Assert.False(CheckVersionModule.IsAvailableUpdateApp());
        Assert.False(WarningPanel.IsShown());
        Assert.Empty(server.Requests);
    }

    // The state that a check which found 1.3.0 on the store leaves.
    private static void RequireUpdate()
    {
        // Both values are needed: the number alone does not count as an available update.
        Preferences.SetInt(CheckVersionModule.requereUpdateVersionPref, 130);
        Preferences.SetString(CheckVersionModule.requereUpdateVersionTextPref, "1.3.0");
    }

    /// <summary>
    /// Preparation runs after the game is created but before it starts, so the preferences are
    /// written for this game and are in place when the check first looks at them.
    /// </summary>
    private static TestGame Phone(LoopbackServer server, string version = "1.2.0", Action? prepare = null)
    {
        var app = App();
        app.Version = version;
        // The panel is built from this template by name, so a warning can open without the game's
        // own content.
        app.Resources[WarningPanel.TemplateName] = PanelTemplate;
        var game = new TestGame(app, Platform.Android).WithServices(("StoreUrl", server.Address));
        prepare?.Invoke();
        return game.Start();
    }

    /// <summary>
    /// Builds the least that the warning needs: two labels and two buttons under a stretched root.
    /// The fields have to be assigned here, because the tests read the texts and click the buttons
    /// through them.
    /// </summary>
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

    /// <summary>
    /// It adds nothing to WarningPanel, so the tests see the base class's own behaviour.
    /// </summary>
    private sealed class ProbePanel : WarningPanel;
}
