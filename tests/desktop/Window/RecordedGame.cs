using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// The real game in a window, its sound recorded to a WAV file as the sound library's file output writes it in real
/// time: stereo 32-bit floats after an open-ended header. Places on the screen are given in world units, as the scenes
/// lay them out: the view is ten units high, centred on the origin.
/// </summary>
public sealed partial class RecordedGame : IDisposable
{
    private const int Width = 320;
    private const int Height = 180;
    private const int Channels = 2;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _display;
    private readonly Process _process;
    private readonly string _recording;
    private readonly string _log;

    public RecordedGame(VirtualDisplay display, string dataFolder, string recording)
    {
        _display = display.Name;
        _recording = recording;
        _log = Path.Combine(dataFolder, "Tumbolino.log");
        var config = recording + ".conf";
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={recording}\n");

        var start = ChildProcess.StartInfo(ChildProcess.PackedGame, _display, "--size", $"{Width}x{Height}", "--data-dir", dataFolder);
        start.Environment.Remove("ALSOFT_DRIVERS");
        start.Environment["ALSOFT_CONF"] = config;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        WindowId = WaitFor(() => Xdotool.ShownWindow(_display, _process), "the window");
    }

    public string WindowId { get; }

    /// <summary>Seconds of sound recorded so far.</summary>
    public double Recorded => Samples().Length / (double)(Rate * Channels);

    private int Rate { get; set; } = 48000;

    /// <summary>Waits until the game scene has loaded, and a second more for its first screen to come in.</summary>
    public void WaitForTheGame()
    {
        WaitFor(() => Encoding.UTF8.GetString(WorldPointer.ReadShared(_log)).Contains("Scene loaded: game", StringComparison.Ordinal) ? "" : null, "the game scene");
        Listen(1);
    }

    /// <summary>Waits until so many more seconds have been recorded, and returns when the stretch began.</summary>
    public double Listen(double seconds)
    {
        var from = Recorded;
        WaitFor(() => Recorded >= from + seconds ? "" : null, $"{seconds} s more of sound");
        return from;
    }

    /// <summary>Listens half a second at a time until a stretch is as loud as that; fails when none is, for a long while.</summary>
    public void WaitForSound(double loudness) => WaitFor(() =>
    {
        var from = Listen(0.5);
        return Loudest(from, from + 0.5) >= loudness ? "" : null;
    }, $"a sound of {loudness} dB");

    /// <summary>The loudness of a stretch of the recording, in dB below full scale: the power of its loudest tenth of a second.</summary>
    public double Loudest(double from, double to)
    {
        var samples = Samples();
        var (first, last) = ((int)(from * Rate) * Channels, Math.Min(samples.Length, (int)(to * Rate) * Channels));
        var window = Rate / 10 * Channels;
        double loudest = 0;
        for (var start = first; start + window <= last; start += window / 2)
        {
            double energy = 0;
            for (var i = start; i < start + window; i++)
                energy += samples[i] * samples[i];
            loudest = Math.Max(loudest, energy / window);
        }
        return loudest > 0 ? 10 * Math.Log10(loudest) : double.NegativeInfinity;
    }

    /// <summary>
    /// How closely a stretch of the recording holds a mono clip of half the recording's rate, wherever it starts in it:
    /// the best normalised correlation of the clip with the sum of both channels, from 0 (not there) to 1 (alone).
    /// </summary>
    public double Match(double from, double to, float[] clip)
    {
        var samples = Samples();
        var wanted = new float[clip.Length * 2];
        for (var i = 0; i < wanted.Length; i++)
            wanted[i] = clip[i / 2];
        var (first, last) = ((int)(from * Rate), Math.Min(samples.Length / Channels, (int)(to * Rate)));
        var mono = new float[Math.Max(0, last - first)];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = samples[(first + i) * Channels] + samples[(first + i) * Channels + 1];

        double clipPower = 0;
        foreach (var sample in wanted)
            clipPower += sample * sample;
        double best = 0;
        for (var lag = 0; lag + wanted.Length <= mono.Length; lag += 2)
        {
            double product = 0, power = 0;
            for (var i = 0; i < wanted.Length; i++)
            {
                product += mono[lag + i] * wanted[i];
                power += mono[lag + i] * mono[lag + i];
            }
            if (power > 0)
                best = Math.Max(best, product / Math.Sqrt(power * clipPower));
        }
        return best;
    }

    /// <summary>Taps a point of the world.</summary>
    public void Tap(float x, float y) => Pointer.Tap(x, y);

    /// <summary>Drags the pointer upwards from a point of the world, as a swipe.</summary>
    public void SwipeUp(float x, float y, float units) => Pointer.SwipeUp(x, y, units);

    public void Key(string key) => Pointer.Key(key);

    /// <summary>Ends the game at once, as a phone does with a game in the background.</summary>
    public void Dispose()
    {
        try
        {
            ChildProcess.End(_process);
        }
        finally
        {
            _process.Dispose();
        }
    }

    private WorldPointer Pointer => new(_display, WindowId, Width, Height);

    /// <summary>The samples written so far; the header's sizes are only filled in when the output closes.</summary>
    private float[] Samples()
    {
        var file = WorldPointer.ReadShared(_recording);
        var data = file.AsSpan().IndexOf("data"u8);
        if (data < 0)
            return [];
        Rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24));
        var body = file.AsSpan(data + 8);
        var samples = new float[body.Length / sizeof(float)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadSingleLittleEndian(body[(i * sizeof(float))..]);
        return samples;
    }

    private T WaitFor<T>(Func<T?> attempt, string what) => Waiting.For(_process, "game", Patience, attempt, what);
}
