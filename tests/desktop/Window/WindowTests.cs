/*
 * Sends real pointer and key events to a probe window through xdotool and checks the touches, keys
 * and text that the probe reports back, as well as a picture it captures of itself. Each test
 * opens its own ProbeWindow on the virtual display that the collection shares, and reads the
 * reports in the order they arrive, so an unexpected touch fails the next assertion. Pointer
 * places count down from the window's top, touches count up from the screen's bottom, and the
 * expected values convert between the two.
 */
using StbImageSharp;
using Tumbolino.Desktop.Probe;

namespace Tumbolino.Desktop.Tests;

/// <summary>A real window on a virtual display, used as a player would: the pointer, the keyboard and what is shown.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowTests(VirtualDisplay display)
{
    // Small, so that software drawing stays quick; the window opens at this size.
    private const int Width = 320;
    private const int Height = 180;

    [Fact]
    public void AClickIsATouchThatBeginsAndEndsWhereItWas()
    {
        using var probe = new ProbeWindow(display, Width, Height);
        probe.MoveTo(100, 50);
        probe.Xdotool("mousedown", "1");
        // Keeps the button down for a while, so that press and release do not arrive together.
        Thread.Sleep(100);
        probe.Xdotool("mouseup", "1");

        // The window's top left is the screen's top left, and the screen counts upwards from its bottom.
        Assert.Equal(("Began", new Vector2(100, 130)), probe.NextTouch());
        Assert.Equal(("Ended", new Vector2(100, 130)), probe.NextTouch());
    }

    [Fact]
    public void AClickShorterThanAFrameIsStillATouch()
    {
        using var probe = new ProbeWindow(display, Width, Height);
        for (var click = 0; click < 5; click++)
        {
            // Move, press and release go in one xdotool call without a pause. The clicks land at x
            // = 40, 90, 140, 190 and 240, so a touch left over from an earlier click would show by
            // its place.
            probe.Xdotool("mousemove", "--window", probe.WindowId, $"{40 + click * 50}", "90", "mousedown", "1", "mouseup", "1");
            Assert.Equal(("Began", new Vector2(40 + click * 50, 90)), probe.NextTouch());
            Assert.Equal("Ended", probe.NextTouch().Phase);
        }
    }

    [Fact]
    public void ADragMovesTheFingerAndEndsWhereItWasLifted()
    {
        using var probe = new ProbeWindow(display, Width, Height);
        probe.MoveTo(50, 150);
        probe.Xdotool("mousedown", "1");
        Assert.Equal(("Began", new Vector2(50, 30)), probe.NextTouch());
        for (var step = 1; step <= 4; step++)
        {
            // The four steps end at (250, 50) in the window, which is (250, 130) on the screen.
            probe.MoveTo(50 + step * 50, 150 - step * 25);
            Thread.Sleep(40);
        }
        probe.Xdotool("mouseup", "1");

        var touch = probe.NextTouch();
        Assert.Equal("Moved", touch.Phase);
        // How many moves are reported depends on how they fall into frames, so the test asks for
        // at least one and skips the rest.
        while (touch.Phase == "Moved")
            touch = probe.NextTouch();
        Assert.Equal(("Ended", new Vector2(250, 130)), touch);
    }

    [Fact]
    public void KeysAndTypedTextArriveAndTheGameCanQuit()
    {
        using var probe = new ProbeWindow(display, Width, Height);
        // The key commands below name no window, so the X server's focus decides where they go;
        // the pointer is put in the middle of the window first.
        probe.MoveTo(160, 90);
        probe.Xdotool("key", "a");
        Assert.Equal("key A", probe.Next(line => line.StartsWith("key", StringComparison.Ordinal)));
        // One press gives two reports, the key itself and the character it types.
        Assert.Equal("text a", probe.Next(line => line.StartsWith("text", StringComparison.Ordinal)));

        probe.Xdotool("key", "Escape");
        Assert.Equal("key Escape", probe.Next(line => line.StartsWith("key", StringComparison.Ordinal)));

        probe.Xdotool("key", "q");
        Assert.True(probe.Process.WaitForExit(TimeSpan.FromSeconds(30)), "The game did not end when it asked to quit");
        Assert.Equal(0, probe.Process.ExitCode);
    }

    [Fact]
    public void ACaptureShowsTheScreenTheRightWayUpWithAMarkerUnderTheFinger()
    {
        using var probe = new ProbeWindow(display, Width, Height);
        probe.MoveTo(200, 100);
        probe.Xdotool("mousedown", "1");
        // Waits until the press has arrived before asking for the capture, and the button stays
        // down until the file is read, so the marker belongs in the picture.
        probe.NextTouch();
        probe.Xdotool("key", "c");
        probe.Next(line => line == "capture", "the capture");
        var image = ReadCapture(probe);
        probe.Xdotool("mouseup", "1");

        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.Equal((255, 0, 0), Pixel(image, 200, 100));
        // One marker size to the right of the finger the background shows again, which bounds the
        // marker's width.
        Assert.Equal((0, 0, 0), Pixel(image, 200 + (int)InputRecorder.MarkerSize, 100));
        // Green near the bottom left and black near the top left: a picture upside down would swap
        // the two.
        Assert.Equal((0, 255, 0), Pixel(image, 5, Height - 5));
        Assert.Equal((0, 0, 0), Pixel(image, 5, 5));

        // The label is drawn in white, from its origin up and to the right.
        var origin = InputRecorder.LabelOrigin;
        // The label's origin counts from the bottom, so its top row in the file is Height less the
        // origin and the label's size.
        Assert.True(BrightPixels(image, (int)origin.X, Height - (int)(origin.Y + InputRecorder.LabelSize), 100, (int)InputRecorder.LabelSize) > 200);
        // Six rows starting just below the origin must hold no white, as they would if the label
        // were drawn downwards.
        Assert.Equal(0, BrightPixels(image, (int)origin.X, Height - (int)origin.Y + 4, 100, 6));
    }

    [Fact]
    public void AResizedWindowLetterboxesAndIgnoresPressesInTheBars()
    {
        using var probe = new ProbeWindow(display, Width, Height);
        probe.Xdotool("windowsize", probe.WindowId, "640", "480");
        probe.WaitForSize(640, 480);

        // Twice as large, with bars of 60 pixels above and below the picture.
        probe.Xdotool("mousemove", "--window", probe.WindowId, "320", "30", "click", "1");
        // The press in the upper bar must give no touch, so the first one reported is this click:
        // (320, 240) is 180 rows below the picture's top, and halved that is (160, 90).
        probe.Xdotool("mousemove", "--window", probe.WindowId, "320", "240", "click", "1");
        Assert.Equal(("Began", new Vector2(160, 90)), probe.NextTouch());
        Assert.Equal(("Ended", new Vector2(160, 90)), probe.NextTouch());

        // A press on the picture that is let go in a bar ends at the picture's edge.
        probe.Xdotool("mousemove", "--window", probe.WindowId, "0", "419", "mousedown", "1");
        // The picture covers rows 60 to 419, so row 419 is one window pixel above its bottom edge
        // at 420, half a screen unit.
        Assert.Equal(("Began", new Vector2(0, 0.5f)), probe.NextTouch());
        probe.Xdotool("mousemove", "--window", probe.WindowId, "100", "470", "mouseup", "1");
        // x is 100 / 2 = 50; row 470 lies below the picture, so y is held at 0.
        Assert.Equal(("Ended", new Vector2(50, 0)), probe.NextTouch());
    }

    [Fact]
    public void AScreenLargerThanTheDisplayOpensAWindowScaledDownToItsShape()
    {
        // The virtual display is 1024x768: the window is as wide as it, and touches still reach the whole screen.
        using var probe = new ProbeWindow(display, 1600, 900);
        // The width is the tighter limit: 1024 / 1600 = 0.64, and 900 * 0.64 = 576. The click at
        // (512, 288) divided by 0.64 is (800, 450).
        probe.WaitForSize(1024, 576);
        probe.Xdotool("mousemove", "--window", probe.WindowId, "512", "288", "click", "1");
        Assert.Equal(("Began", new Vector2(800, 450)), probe.NextTouch());
        Assert.Equal(("Ended", new Vector2(800, 450)), probe.NextTouch());
    }

    private static ImageResult ReadCapture(ProbeWindow probe)
    {
        var path = Path.Combine(probe.DataFolder, InputRecorder.CaptureFile);
        // Polls for about five seconds at most; if the file is still missing then, the read below
        // throws and fails the test.
        for (var attempt = 0; attempt < 200 && !File.Exists(path); attempt++)
            Thread.Sleep(25);
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>A pixel's colour, counting rows from the top as the file does.</summary>
    private static (int, int, int) Pixel(ImageResult image, int x, int y)
    {
        var at = (y * image.Width + x) * 4;
        return (image.Data[at], image.Data[at + 1], image.Data[at + 2]);
    }

    private static int BrightPixels(ImageResult image, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = Math.Max(top, 0); y < Math.Min(top + height, image.Height); y++)
        {
            for (var x = left; x < Math.Min(left + width, image.Width); x++)
            {
                // All three channels must be bright, so the pure red marker and the pure green
                // corner do not count as label.
                if (Pixel(image, x, y) is ( > 200, > 200, > 200))
                    count++;
            }
        }
        return count;
    }
}
