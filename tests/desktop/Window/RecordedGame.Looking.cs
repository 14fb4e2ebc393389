using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// Taps that wait for what they do to show. The game takes no touch while a screen fades in or a panel moves, and on a
/// busy machine that lasts longer than any fixed pause: so a tap is repeated until the spot it should change has
/// changed, and then the test waits for the spot to come to rest.
/// </summary>
public sealed partial class RecordedGame
{
    // A small square of the window, in pixels, around the spot that is looked at.
    private const int Spot = 12;

    // Colour steps, averaged over the square, that count as a change. A still picture repeats exactly; the sound
    // switch turning grey under its white sign moves the average by about 9, a panel sliding over the spot by about 90.
    private const double Changed = 4;

    // How long a taken tap may take to show at the least, and how often the spot is looked at.
    private static readonly TimeSpan TapShows = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(100);

    /// <summary>Taps a point until the spot at another point has changed, then waits until that spot is still.</summary>
    public void TapUntilChanged((float X, float Y) tap, (float X, float Y) spot, string what)
    {
        var clock = Stopwatch.StartNew();
        var before = Look(spot);
        while (true)
        {
            Tap(tap.X, tap.Y);
            var tapped = Stopwatch.StartNew();
            while (tapped.Elapsed < TapShows)
            {
                Thread.Sleep(LookEvery);
                if (Difference(before, Look(spot)) > Changed)
                {
                    WaitUntilStill(spot, what);
                    return;
                }
            }
            if (_process.HasExited || clock.Elapsed > Patience)
                Assert.Fail($"Tapping did not {what} within {Patience.TotalSeconds} s");
        }
    }

    private void WaitUntilStill((float X, float Y) spot, string what)
    {
        var last = Look(spot);
        WaitFor(() =>
        {
            Thread.Sleep(2 * LookEvery);
            var now = Look(spot);
            var still = Difference(last, now) == 0;
            last = now;
            return still ? "" : null;
        }, $"the spot to come to rest after the tap to {what}");
    }

    /// <summary>The colours of the small square of the window around a point of the world.</summary>
    private byte[] Look((float X, float Y) spot) => WaitFor(() => TryLook(spot), "a look at the window");

    /// <summary>One look, or null while the window cannot be captured.</summary>
    private byte[]? TryLook((float X, float Y) spot)
    {
        if (WindowCapture.Of(_display, WindowId) is not { } capture)
            return null;
        var (x, y) = Pointer.Pixel(spot.X, spot.Y);
        var colours = new byte[Spot * Spot * 3];
        for (var row = 0; row < Spot; row++)
        {
            for (var column = 0; column < Spot; column++)
            {
                var (red, green, blue) = capture.Pixel(
                    Math.Clamp(x - Spot / 2 + column, 0, capture.Width - 1), Math.Clamp(y - Spot / 2 + row, 0, capture.Height - 1));
                var at = (row * Spot + column) * 3;
                (colours[at], colours[at + 1], colours[at + 2]) = ((byte)red, (byte)green, (byte)blue);
            }
        }
        return colours;
    }

    /// <summary>The mean step between two looks' colours.</summary>
    private static double Difference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (var i = 0; i < a.Length; i++)
            sum += Math.Abs(a[i] - b[i]);
        return sum / (double)a.Length;
    }
}
