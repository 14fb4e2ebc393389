/*
 * Starts the packed game on the shared virtual display and compares the icon its window offers
 * with the app-icon sprite cut from the built art. The test waits for the window and then for the
 * main menu in the log, reads the icon through WindowIconReader, and takes the expected pixels
 * from AppIcon. Both are RGBA rows from the top, so Matches can compare them four bytes at a time.
 */
using System.Text.Json;
using StbImageSharp;

namespace Tumbolino.Desktop.Tests;

/// <summary>The real game's window, as the window manager sees it: its icon is the game's own.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowIconTests(VirtualDisplay display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The window holds the icon with its colours weighted by alpha, and reading them back rounds each channel twice.
    private const int Tolerance = 2;

    [Fact]
    public void The_window_shows_the_app_icon_from_the_art_the_right_way_up()
    {
        using var data = new TempFolder();
        var log = new GameLog(data.Path);
        using var game = ChildProcess.StartUnread(ChildProcess.StartInfo(ChildProcess.PackedGame, display.Name, "--size", "320x180", "--data-dir", data.Path));
        try
        {
            var window = Xdotool.WaitForGameWindow(game, display.Name, Patience);
            log.WaitFor(game, GameLog.MainMenu, Patience);

            var icon = WindowIconReader.Read(display.Name, window);
            Assert.NotNull(icon);
            var (width, height, expected) = AppIcon();
            // Equal sizes make the two arrays equally long, so one index serves both below.
            Assert.Equal((width, height), (icon.Value.Width, icon.Value.Height));

            var different = 0;
            var first = "";
            for (var i = 0; i < expected.Length; i += 4)
            {
                if (Matches(expected.AsSpan(i, 4), icon.Value.Pixels.AsSpan(i, 4)))
                    continue;
                // Only the first difference is described, its byte index turned back into a place:
                // at width 64, i = 520 is pixel 130, column 2 of row 2.
                if (different++ == 0)
                    first = $"({i / 4 % width}, {i / 4 / width}): {Hex(expected.AsSpan(i, 4))} drawn, {Hex(icon.Value.Pixels.AsSpan(i, 4))} shown";
            }
            Assert.True(different == 0, $"{different} pixels of the icon differ from the art, the first at {first}");
        }
        finally
        {
            // Runs after a failed assertion too, and before the data folder is disposed.
            ChildProcess.End(game);
        }
    }

    /// <summary>The icon as the content builder drew it into its atlas.</summary>
    private static (int Width, int Height, byte[] Pixels) AppIcon()
    {
        var art = Path.Combine(Repository.BuiltContent, "art");
        using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(art, "ui.json")));
        var sprite = index.RootElement.GetProperty("Sprites").GetProperty("app-icon");
        var (x, y, width, height) = (sprite.GetProperty("X").GetInt32(), sprite.GetProperty("Y").GetInt32(),
            sprite.GetProperty("W").GetInt32(), sprite.GetProperty("H").GetInt32());
        var file = index.RootElement.GetProperty("Pages")[sprite.GetProperty("Page").GetInt32()].GetProperty("File").GetString()!;
        var page = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(art, file)), ColorComponents.RedGreenBlueAlpha);

        var pixels = new byte[width * height * 4];
        // The sprite is a rectangle within a page that may be wider, so it is copied row by row,
        // each starting (y + row) * page.Width + x pixels into the page, at four bytes a pixel.
        for (var row = 0; row < height; row++)
            Array.Copy(page.Data, ((y + row) * page.Width + x) * 4, pixels, row * width * 4, width * 4);
        return (width, height, pixels);
    }

    /// <summary>Compares colours as they look over black, so that a nearly clear pixel's colour counts for little.</summary>
    private static bool Matches(ReadOnlySpan<byte> drawn, ReadOnlySpan<byte> shown)
    {
        // Alpha is compared by itself first, because over black a clear pixel and an opaque black
        // one look the same.
        if (Math.Abs(drawn[3] - shown[3]) > Tolerance)
            return false;
        for (var channel = 0; channel < 3; channel++)
        {
            // At alpha 2, drawn 255 and shown 128 come to 2 and 1 and match; at alpha 255 the same
            // pair is 127 apart and fails.
            if (Math.Abs(drawn[channel] * drawn[3] / 255 - shown[channel] * shown[3] / 255) > Tolerance)
                return false;
        }
        return true;
    }

    private static string Hex(ReadOnlySpan<byte> pixel) => Convert.ToHexString(pixel);
}
