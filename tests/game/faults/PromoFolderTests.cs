using PromoPlugin;

namespace Tumbolino.Game.Tests;

/// <summary>
/// The folder of the promoted apps' set and icons belongs to the platforms that promote them. Where nothing is promoted,
/// the game leaves the data folder without it, and has nothing to say when it could not have made it.
/// </summary>
[Trait("Category", "Faults")]
public class PromoFolderTests
{
    private const string Folder = "QorPromo";

    [GameTheory]
    [InlineData(Platform.LinuxPlayer, false)]
    [InlineData(Platform.Android, true)]
    public void Only_a_platform_that_promotes_apps_makes_their_folder(Platform platform, bool made)
    {
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define(), platform);
        StartAndPlay(game);

        Assert.Equal(made, Directory.Exists(Path.Combine(App.DataFolder, Folder)));
    }

    [GameFact]
    public void The_desktop_says_nothing_of_a_promo_folder_that_could_not_be_made()
    {
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define());
        // A file where the folder would go: making the folder fails.
        File.WriteAllText(Path.Combine(App.DataFolder, Folder), "");
        StartAndPlay(game);

        var said = game.Host.LogLines.Where(line => line.Level >= LogLevel.Warning || line.Message.Contains(nameof(PromoModule), StringComparison.Ordinal));
        Assert.Empty(said);
    }

    private static void StartAndPlay(TestGame game)
    {
        game.Start();
        game.RunUntil(() => GameManager.Instance is { gSceneName: GameManager.Scenes.Menu, gLoading: false }, limit: 20);
        Faults.Ride(game);
    }
}
