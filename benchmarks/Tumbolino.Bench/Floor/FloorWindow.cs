/*
 * Opens a bare window that draws without frame pacing and reports the time to the first picture,
 * the median frame time and the peak memory. Measure builds the window and blocks in Run, while
 * the framework calls LoadContent once and then Draw and EndDraw for each frame. EndDraw gathers
 * the samples in fields that Measure reads after the loop ends, so the window closes itself once
 * enough are taken.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Tumbolino.Bench;

/// <summary>
/// The floor under the game's figures: a bare window of the same framework and size that clears its picture, or also
/// covers it with full-screen layers blended over one another, as fast as it can.
/// </summary>
public sealed class FloorWindow : Game
{
    /// <summary>The layers of the heavier floor.</summary>
    public const int AlphaLayers = 5;

    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    private static readonly Color[] LayerColours =
        [new(255, 200, 80, 90), new(80, 180, 255, 90), new(120, 220, 120, 90), new(255, 120, 160, 90), new(250, 250, 250, 90)];

    private readonly int _layers;
    private readonly List<double> _frames = new(MeasuredFrames);
    private readonly Stopwatch _clock = new();
    private SpriteBatch? _batch;
    private Texture2D? _white;
    private double _firstFrame = double.NaN;
    private int _presented;
    private long _lastPresent;

    private FloorWindow(int layers)
    {
        _layers = layers;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
        };
        // Both this and the vertical retrace above must be off, or the frame times would show the
        // pacing of the timer or the display instead of the cost of drawing.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>Runs the window to the end of its frames and prints its figures; returns the exit code.</summary>
    public static int Measure(int layers)
    {
        using var window = new FloorWindow(layers);
        window.Run();
        var culture = CultureInfo.InvariantCulture;
        Console.WriteLine($"first_frame_ms {window._firstFrame.ToString("0.##", culture)}");
        Console.WriteLine($"frame_median_ms {Figures.Percentile(window._frames, 0.5).ToString("0.####", culture)}");
        Console.WriteLine($"peak_rss_kib {Figures.PeakResidentKiB().ToString("0", culture)}");
        return 0;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData([Color.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(40, 60, 90));
        if (_layers > 0)
        {
            // The layer colours carry straight alpha (90 of 255, about 35%), so the blend has to
            // multiply by alpha itself; the batch's default blend expects premultiplied colours.
            _batch!.Begin(blendState: BlendState.NonPremultiplied);
            for (var layer = 0; layer < _layers; layer++)
                _batch.Draw(_white, new Rectangle(0, 0, Width, Height), LayerColours[layer % LayerColours.Length]);
            _batch.End();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the picture, so the clock is read only after it.
        base.EndDraw();
        if (_presented++ == 0)
        {
            _firstFrame = Figures.SinceProcessStart();
            _clock.Start();
        }
        var now = _clock.ElapsedTicks;
        // The first 60 pictures only move _lastPresent on: the first sample is the gap between
        // pictures 60 and 61, and the 600th comes at picture 660, where Exit is called.
        if (_presented > WarmUpFrames)
            _frames.Add((now - _lastPresent) * 1000.0 / Stopwatch.Frequency);
        _lastPresent = now;
        if (_frames.Count >= MeasuredFrames)
            Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _white?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
