namespace Tumbolino.Game.Tests;

/// <summary>
/// The phone games as they ship: the maker's servers have no address, so nothing is asked of them. The game says so once an
/// address in its log, and the terminal, which shows only warnings and errors, stays quiet.
/// </summary>
[Trait("Category", "Faults")]
public class UnsetAddressTests
{
    // The addresses that each phone game would ask and that ship empty: the store's page is read on Android only, and the
    // iPhone asks the promo server for its ads order as well.
    [GameTheory]
    [InlineData(Platform.Android, "AnalyticsUrl StoreUrl DataUrl PromoUrl")]
    [InlineData(Platform.IPhone, "AnalyticsUrl PromoUrl")]
    public void The_phone_game_as_shipped_asks_no_empty_address_and_says_so_once_each(Platform platform, string unset)
    {
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define(), platform);
        game.Start();
        game.RunUntil(() => GameManager.Instance is { gSceneName: GameManager.Scenes.Menu, gLoading: false }, limit: 20);

        // Every screen change is an analytics event, and a ride makes several; the version check, the priority list and
        // the promo set are asked at the start.
        Faults.Ride(game);
        game.Run(10);

        var loud = game.Host.LogLines.Where(line => line.Level >= LogLevel.Warning).Select(line => $"{line.Level} {line.Message}").ToList();
        Assert.True(loud.Count == 0, string.Join('\n', loud));
        foreach (var key in unset.Split(' '))
            Assert.Equal(1, game.Host.LogLines.Count(line => line == new LogLine(LogLevel.Info, $"No address is set for {key}, so it is not asked.")));
    }
}
