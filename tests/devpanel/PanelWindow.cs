using Qor.ADS;

namespace Tumbolino.DevPanel.Tests;

/// <summary>The panel without the game: the framework, the subsystems and the panel, and the steps that its tests share.</summary>
public static class PanelWindow
{
    /// <summary>Frames that the window takes to build.</summary>
    public const int BuildFrames = 4;

    /// <summary>The application without its scenes, so that a test opens the window in an empty scene.</summary>
    public static AppDefinition Application()
    {
        var app = new AppDefinition { Identifier = "com.Qorworks.Tumbolino", Version = "2.3.4" };
        app.Assemblies.Add(typeof(AdsInterop).Assembly);
        app.Assemblies.Add(typeof(AdsManager).Assembly);
        app.Assemblies.Add(typeof(AudioController).Assembly);
        app.Assemblies.Add(typeof(Qor.PopularNotify.NativeNotifications).Assembly);
        app.Assemblies.Add(typeof(HiddenInformation).Assembly);
        app.Assemblies.Add(typeof(Tumbolino.Android.BuildVersion).Assembly);
        return app;
    }

    /// <summary>A started application on a platform, past the start of its ads.</summary>
    public static TestGame Started(Platform platform = Platform.LinuxPlayer)
    {
        var game = new TestGame(Application(), platform).Start();
        game.Run(1.1f);
        return game;
    }

    /// <summary>Gives the built-in core the reference provider's networks for interstitials and rewarded ads only.</summary>
    public static void ServeFullScreenAds(TestGame game, params string[] networks)
    {
        List<int> indices = [.. Enumerable.Range(0, networks.Length)];
        AdsInterop.manager ??= new MediationManager();
        MediationManager.CreateOrUpdateProviders(new AdsSettingsData
        {
            providers = [.. networks.Select(network => new MediationInfo(network, "", ""))],
            Banner = [],
            Interstitial = [.. indices],
            Rewarded = [.. indices],
            interstitial_delay = 0,
        });
        AdsInterop.EnableAdTypes(AdTypeFlags.Everything);
        game.RunUntil(() => AdsManager.IsInterstitialReady() && AdsManager.IsRewardedReady(), limit: 3);
    }

    /// <summary>Opens the window, as the right code does, and lets it build.</summary>
    public static HiddenInformation.HiddenWindow Open(TestGame game, string back = "back")
    {
        var window = new HiddenInformation.HiddenWindow(back);
        game.Step(BuildFrames);
        return window;
    }

    /// <summary>The active UI element that shows a text, or that holds a child that does.</summary>
    public static UiRect TextElement(string text)
    {
        var label = Stage.FindAll<Label>().Find(label => label.Owner.ActiveInHierarchy && label.Text == text)
            ?? throw new InvalidOperationException($"No text '{text}' on the screen");
        return (label.Owner.Parent?.Get<Selectable>() is not null ? label.Owner.Parent : label.Owner).Require<UiRect>();
    }

    /// <summary>Scrolls the window's content until the element that shows a text stands in the middle of the view.</summary>
    public static void Reveal(TestGame game, HiddenInformation.HiddenWindow window, string text) => Reveal(game, window, TextElement(text));

    /// <summary>Scrolls the window's content until an element of it stands in the middle of the view.</summary>
    public static void Reveal(TestGame game, HiddenInformation.HiddenWindow window, UiRect target)
    {
        var (element, view) = (target.ScreenRect.Center, window.mainScrollTran.ScreenRect.Center);
        var scale = window.mainContentTran.Canvas!.ScaleInUse;
        window.mainContentTran.AnchoredPosition += new Vector2(0, (view.Y - element.Y) / scale);
        game.Step();
    }

    /// <summary>The toggle captioned with a text.</summary>
    public static Toggle ToggleOf(string text) => TextElement(text).Owner.Require<Toggle>();

    /// <summary>Taps the middle of the element that shows a text.</summary>
    public static void TapText(this TestGame game, string text) => game.Tap(TextElement(text).ScreenRect.Center);

    /// <summary>The texts of the active labels under an object.</summary>
    public static List<string> Texts(SceneObject root) =>
        [.. root.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text)];
}
