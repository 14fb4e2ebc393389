using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>The real game on a pretended phone, with its promo set served on loopback: the menu's strip in the window.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class PromoStripWindowTests(VirtualDisplay display)
{
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>Pixels per world unit: the view is ten units high.</summary>
    private const float Unit = Height / 10f;

    // The strip's window in world units from the screen's middle, as the main menu places it.
    private const float StripX = 960f / 540 * 5 - 1.5f;
    private const float StripY = -0.25f;
    private const float StripHalfWidth = 1;
    private const float StripHalfHeight = 1.25f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private const int Samples = 7;
    private const int SampleGap = 150;

    [Fact]
    public void The_menu_strip_scrolls_an_app_upwards_and_a_swipe_down_sends_it_back()
    {
        using var server = new LoopbackServer(_ => "");
        server.Answer = target => target.StartsWith("/Scr/getpromosetjson.php", StringComparison.Ordinal)
            ? $$"""{"promo_set":[{"app_bundle":"com.maker.zoo","app_alias":"com.maker.zoo","app_name":"Zoo","app_weight":3,"icon_url":"{{server.Address}}/icon"}],"pub":"Qorworks Kids"}"""
            : target == "/icon" ? new Reply(MagentaIcon()) : Reply.Error(404);
        using var data = new TempFolder();
        File.WriteAllText(data["services.json"], $$"""{"PromoUrl":"{{server.Address}}"}""");

        var start = ChildProcess.StartInfo(ChildProcess.PackedGame, display.Name, "--platform", "android", "--size", $"{Width}x{Height}", "--data-dir", data.Path);
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            string window = Waiting.For(game, "game", Patience, () => Xdotool.ShownWindow(display.Name, game), "the window");

            Assert.True(Motion(game, window) < 0, "the app drifts upwards");

            // Three quick steps of forty pixels down: far beyond the threshold, so the strip turns round and stays so.
            var (x, y) = ((int)(Width / 2 + StripX * Unit), (int)(Height / 2 - StripY * Unit));
            Xdotool.Run(display.Name, "mousemove", "--window", window, $"{x}", $"{y - 40}", "mousedown", "1");
            for (int step = 0; step <= 2; step++)
            {
                Thread.Sleep(50);
                Xdotool.Run(display.Name, "mousemove", "--window", window, $"{x}", $"{y + step * 40}");
            }
            Xdotool.Run(display.Name, "mouseup", "1");
            Thread.Sleep(300);

            Assert.True(Motion(game, window) > 0, "the app drifts downwards");
            Assert.Contains("/icon", server.Requests);
        }
        finally
        {
            ChildProcess.End(game);
        }
    }

    // How the icon's mean row moves between captures a few frames apart: the middle of several such moves, so that an
    // item that wraps round between two captures does not count.
    private double Motion(Process game, string window) => Waiting.For<double?>(game, "game", Patience, () =>
    {
        List<double> moves = [];
        double? last = null;
        for (int capture = 0; capture < Samples; capture++)
        {
            var row = IconRow(window);
            if (row is { } to && last is { } from && to != from)
                moves.Add(to - from);
            last = row;
            Thread.Sleep(SampleGap);
        }
        moves.Sort();
        return moves.Count >= Samples / 2 ? moves[moves.Count / 2] : null;
    }, "the app's icon in the strip")!.Value;

    private double? IconRow(string window)
    {
        if (WindowCapture.Of(display.Name, window) is not { } capture)
            return null;
        int left = (int)(Width / 2 + (StripX - StripHalfWidth) * Unit);
        int top = (int)(Height / 2 - (StripY + StripHalfHeight) * Unit);
        return capture.MeanRow(left, top, (int)(2 * StripHalfWidth * Unit), (int)(2 * StripHalfHeight * Unit),
            pixel => pixel is { Red: > 220, Green: < 60, Blue: > 220 });
    }

    private static byte[] MagentaIcon()
    {
        var pixels = new byte[128 * 128 * 4];
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (255, 0, 255, 255);
        return Png.Encode(128, 128, pixels);
    }
}
