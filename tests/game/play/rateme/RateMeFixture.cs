using Qor;
using Qor.SceneManagement;
using RateMePlugin;

namespace Tumbolino.Game.Tests;

/// <summary>
/// The game with its packed content and a small scene of its own, "Workshop", to change scenes cheaply. The rating offer
/// is registered with the ads test screen on its list, as the game would once it names scenes to ask after.
/// </summary>
public sealed class RateMeFixture : IDisposable
{
    public const string Workshop = "Workshop";
    public const string AdsDemo = nameof(Qor.Scenes.NewAdsDemo);

    public RateMeFixture(Platform platform = Platform.Android, Action<AppDefinition>? change = null)
    {
        var app = Tumbolino.Desktop.Composition.Define();
        app.Scenes.Add(Workshop, () => _ = new SceneObject("Bench"));
        change?.Invoke(app);
        Game = new TestGame(app, platform);
    }

    public TestGame Game { get; }

    public RateMeOffer Offer { get; } = new() { rate_me_after_end = { AdsDemo } };

    public IEnumerable<string> Links => Game.Host.OpenedLinks.Select(link => link.OriginalString);

    /// <summary>Starts in a scene and registers the offer; no interstitial follows the test's scenes.</summary>
    public RateMeFixture Start(string scene = AdsDemo)
    {
        Game.Start(scene);
        SceneLoaderBase.AddOffer(Offer);
        SceneLoaderBase.FindOffer<InterstitialAdsOffer>()?.not_allowed_interstitial.UnionWith([Workshop, AdsDemo]);
        Game.Step();
        return this;
    }

    /// <summary>Asks for a scene and runs until the loader rests in whichever scene it ends in.</summary>
    public void GoTo(string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        Settle();
    }

    /// <summary>Runs until the loader rests and the fade no longer takes the touches.</summary>
    public void Settle()
    {
        var middle = new Vector2(App.Device.ScreenWidth, App.Device.ScreenHeight) / 2;
        Game.Step();
        Game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && UiInput.HitTest(middle)?.Name != ServiceFade.TemplateName, limit: 5);
    }

    public StarScript Star(int number) => Stage.FindAll<StarScript>().Single(star => star.Owner.Name == $"Star{number}" && star.Owner.ActiveInHierarchy);

    public void TapStar(int number) => Game.Tap(Centre(Star(number)));

    public void TapRate() => Game.Tap(Centre(Stage.FindAll<RateButtonScript>().Single(button => button.Owner.ActiveInHierarchy)));

    public void TapClose() => Game.Tap(Centre(Stage.FindAll<CloseButton>().Single(button => button.Owner.ActiveInHierarchy)));

    public static Vector2 Centre(Component part) => part.Owner.Get<UiRect>()!.ScreenRect.Center;

    public static (int Positive, int Negative, int Closed) Stored() =>
        (Preferences.GetInt(RateMeModule.positive_var), Preferences.GetInt(RateMeModule.negative_var), Preferences.GetInt(RateMeModule.closed_var));

    public void Dispose() => Game.Dispose();
}
