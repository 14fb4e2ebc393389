namespace Tumbolino.Desktop.Tests;

/// <summary>The real executable started under each platform it stands in for, in each scene of the build list.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class PlatformSceneTests(VirtualDisplay display)
{
    private const int Width = 320;
    private const int Height = 180;

    /// <summary>Long enough for a scene's start-up work and its first requests, which fail at once without addresses.</summary>
    private static readonly TimeSpan Running = TimeSpan.FromSeconds(3);

    public static TheoryData<string, string> Starts()
    {
        var starts = new TheoryData<string, string>();
        foreach (var platform in (string[])["desktop", "editor", "ios", "android"])
        {
            foreach (var scene in Composition.Define().Scenes.Keys)
                starts.Add(platform, scene);
        }
        return starts;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Every_platform_starts_every_scene_without_an_exception(string platform, string scene)
    {
        using var folder = new TempFolder();
        using var game = new GameWindow(display, folder.Path, Width, Height, null, "--platform", platform, "--scene", scene);
        game.WaitForLog($"Scene loaded: {scene}", 0);
        Thread.Sleep(Running);
        Assert.False(game.Process.HasExited, $"the game ended\n{game.Log}");

        Assert.DoesNotContain(game.LogLines(), line => line.StartsWith("exception ", StringComparison.Ordinal));
    }
}
