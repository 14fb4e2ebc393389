namespace Tumbolino.Desktop.Tests;

/// <summary>Two copies of the game started on one data folder, as two real processes.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Faults")]
public sealed class SecondCopyTests(VirtualDisplay display)
{
    private const int Width = 320;
    private const int Height = 180;

    [Fact]
    public void ASecondCopyOnTheSameFolderIsRefusedAndTheFolderIsFreeOnceTheFirstOneDies()
    {
        using var folder = new TempFolder();
        using (var first = new GameWindow(display, folder.Path, Width, Height))
        {
            first.WaitForLog("Screen: Menu", 0);
            var (exitCode, _, errors) = ChildProcess.Run(ChildProcess.PackedGame, display.Name, "--size", $"{Width}x{Height}", "--data-dir", folder.Path);

            Assert.Equal(DesktopApp.Refused, exitCode);
            Assert.Equal($"Tumbolino is already running with the data folder {folder.Path}", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            // The second copy did not start the first one's log afresh, nor write into it.
            Assert.Equal(1, first.Count("Screen: Menu"));
            Assert.DoesNotContain("already running", first.Log);
            Assert.False(first.Process.HasExited);

            // On folders of their own, copies play side by side.
            using var elsewhere = new TempFolder();
            using var beside = new GameWindow(display, elsewhere.Path, Width, Height);
            beside.WaitForLog("Screen: Menu", 0);
        }

        // The first copy was killed, as a crash ends it: its lock went with it.
        using var again = new GameWindow(display, folder.Path, Width, Height);
        again.WaitForLog("Screen: Menu", 0);
    }
}
