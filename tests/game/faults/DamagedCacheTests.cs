using PromoPlugin;
using Qor.ADS;
using Qor.PopularNotify;
using static Tumbolino.Game.Tests.HomeBox.HomeBoxFixture;
using Kind = Tumbolino.Game.Tests.Caches.Kind;

namespace Tumbolino.Game.Tests;

/// <summary>
/// The game started over one damaged cache of an earlier run, under the platform that reads it. It says what it could not
/// read, plays on, and does not take the damage for good data.
/// </summary>
[Trait("Category", "Faults")]
public class DamagedCacheTests
{
    /// <summary>
    /// A place for each kind of damage, and a second where a file is cut short, for each cache: a cache is small, and a
    /// start over it costs a second.
    /// </summary>
    private static int Seeds(DamageKind kind) => kind == DamageKind.Truncation ? 2 : 1;

    /// <summary>What the reader of each cache says of a file that it cannot read.</summary>
    private static readonly Dictionary<Kind, string> Complaints = new()
    {
        [Kind.RemoteOrder] = "Lumo AdsRemoteSettings could not be read",
        [Kind.PromoSet] = "PromoModule: ParsePromoSet failed",
        [Kind.Icon] = "Can't read content at ",
        [Kind.PriorityList] = "PopularityRating: the list could not be read",
        [Kind.ChildrenAds] = "HomeChildrenAdsData: Read cache error",
        [Kind.Texts] = "LoadableLangText: the cached texts at ",
    };

    public static TheoryData<Kind, DamageKind, int> Cases()
    {
        var cases = new TheoryData<Kind, DamageKind, int>();
        foreach (var cache in Enum.GetValues<Kind>())
        {
            foreach (var kind in Enum.GetValues<DamageKind>())
            {
                for (var seed = 1; seed <= Seeds(kind); seed++)
                    cases.Add(cache, kind, seed);
            }
        }
        return cases;
    }

    [GameTheory]
    [InlineData(Platform.Android)]
    [InlineData(Platform.IPhone)]
    public void Sound_caches_are_all_read_and_taken(Platform platform)
    {
        using var caches = new Caches();
        using var game = Game(caches, platform);
        caches.WriteSound();
        var cardSeen = StartToTheMenu(game);

        Assert.Empty(caches.Server.Requests);
        Assert.Contains(PromoModule.GetPromoItems(5), package => package.app_bundle == Farm);
        if (platform == Platform.Android)
            Assert.Equal(Farm, cardSeen);
        else
            game.RunUntil(() => AdsSettings.FindMediationInfo("QorTarget_Top") is not null, limit: 5);
        Assert.DoesNotContain(game.Errors, line => Complaints.Values.Any(line.Contains));
        Assert.Empty(Faults.Exceptions(game));
    }

    [GameTheory]
    [MemberData(nameof(Cases))]
    public void A_damaged_cache_is_reported_and_the_game_plays_on(Kind cache, DamageKind kind, int seed)
    {
        using var caches = new Caches();
        using var game = Game(caches, cache == Kind.RemoteOrder ? Platform.IPhone : Platform.Android);
        caches.WriteSound();
        var path = Caches.PathOf(cache, caches.Server.Address);
        var damaged = cache == Kind.Icon
            ? Damage.ApplyToImage(Caches.SoundIcon(), kind, seed)
            : System.Text.Encoding.UTF8.GetBytes(Damage.Apply(Caches.SoundText(cache), kind, seed));
        File.WriteAllBytes(path, damaged);

        StartToTheMenu(game);
        Faults.Ride(game);

        Assert.Empty(Faults.Exceptions(game));
        // Every damage leaves an image unreadable, and a text cut short or with a value of the wrong type.
        bool reported = game.Errors.Any(line => line.Contains(Complaints[cache], StringComparison.Ordinal));
        Assert.True(reported || cache != Kind.Icon && kind is not (DamageKind.Truncation or DamageKind.WrongType), $"nothing said of the damaged {cache}");
        // What the game can fetch or make again it does not leave in place to be read again.
        if (reported && cache is Kind.Icon or Kind.Texts or Kind.ChildrenAds)
            Assert.False(File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(damaged), $"the damaged {cache} is still there");
    }

    private static TestGame Game(Caches caches, Platform platform) =>
        new(Tumbolino.Desktop.Composition.Define(), platform, contentFolder: caches.ContentFolder) { ExpectsExceptions = true };

    /// <summary>Starts the game and goes on to the menu, through the home box where it comes; returns the app of its last card.</summary>
    private static string? StartToTheMenu(TestGame game)
    {
        game.Start();
        game.RunUntil(() => Stage.ActiveScene.Name == HomeBoxScene.Name || IsMenu, limit: 20);
        var cardSeen = Stage.ActiveScene.Name == HomeBoxScene.Name ? PassTheBox(game) : null;
        game.RunUntil(() => IsMenu, limit: 20);
        return cardSeen;
    }

    private static bool IsMenu => GameManager.Instance is { gSceneName: GameManager.Scenes.Menu, gLoading: false };

    /// <summary>Opens the chest, turns every card over and taps beside them; returns the app of the last card.</summary>
    private static string? PassTheBox(TestGame game)
    {
        game.Run(1.1f);
        game.Tap(Screen.Size / 2);
        game.RunUntil(() => Stage.ActiveScene.Name != HomeBoxScene.Name
            || (Panel.Elements.All(card => card.button!.Interactable) && Panel.gamesContainer!.LocalScale.X >= 1), limit: 5);
        if (Stage.ActiveScene.Name != HomeBoxScene.Name)
            return null;
        string? seen = null;
        foreach (var card in Shown)
        {
            seen = card.TargetAlias;
            game.TurnOver(card);
        }
        game.Tap(Screen.Size * new Vector2(0.1f, 0.9f));
        return seen;
    }
}
