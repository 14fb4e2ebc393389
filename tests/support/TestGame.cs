using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Tumbolino.Testing;

/// <summary>
/// A headless run of an application, for a <see cref="GameFactAttribute"/>. Engine calls work as soon as it is made, so a test
/// can prepare preferences and files before <see cref="Start"/>. Disposing it fails the test if an exception was logged.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly TempFolder _folder = new();

    public TestGame(
        AppDefinition? app = null, Platform platform = Platform.LinuxPlayer, int seed = 1,
        string? dataFolder = null, string? contentFolder = null, int screenWidth = 1280, int screenHeight = 720)
    {
        if (AssemblyLoadContext.GetLoadContext(typeof(TestGame).Assembly) == AssemblyLoadContext.Default)
            throw new InvalidOperationException("A test that runs the engine needs [GameFact] or [GameTheory].");

        dataFolder ??= _folder.Path;
        var folders = new HostFolders(contentFolder ?? Repository.BuiltContent, dataFolder, Path.Combine(dataFolder, "cache"));
        Host = new HeadlessHost(folders, new DeviceInfo { Platform = platform, ScreenWidth = screenWidth, ScreenHeight = screenHeight }, seed);
        FrameLoop.Attach(Host, app ?? new AppDefinition());
    }

    public HeadlessHost Host { get; }

    /// <summary>Raised after every frame that <see cref="Step"/> runs, for a test that watches each frame.</summary>
    public event Action? Stepped;

    /// <summary>Set by a test that provokes exceptions on purpose.</summary>
    public bool ExpectsExceptions { get; set; }

    public IEnumerable<string> Messages => Host.LogLines.Select(line => line.Message);

    /// <summary>The logged errors and exceptions.</summary>
    public IEnumerable<string> Errors => Host.LogLines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message);

    /// <summary>Overrides addresses and keys, as a user would; call it before the first is read.</summary>
    public TestGame WithServices(params (string Key, string Value)[] settings)
    {
        var json = Json.Write(settings.ToDictionary(setting => setting.Key, setting => setting.Value));
        Files.WriteAtomically(Path.Combine(App.DataFolder, ServiceSettings.FileName), json);
        return this;
    }

    /// <summary>Runs the load-time methods and loads the start scene, or an empty one when the application has none.</summary>
    public TestGame Start(string? scene = null)
    {
        FrameLoop.Start(scene);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Stepped?.Invoke();
        }
    }

    /// <summary>Runs for some seconds of unscaled time.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Runs until the condition holds, and fails the test when that takes longer than the limit.</summary>
    public void RunUntil(Func<bool> condition, float limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= limit * Time.FramesPerSecond)
                Assert.Fail($"Still waiting after {limit} s for {what}\n{string.Join('\n', Errors.Take(5))}");
            Step();
        }
    }

    /// <summary>Draws a frame and returns what it drew.</summary>
    public RecordingRenderer Draw()
    {
        FrameLoop.Draw();
        return Host.Renderer;
    }

    /// <summary>Taps a point of the screen; takes two frames.</summary>
    public void Tap(Vector2 point) => Drag(point, point, frames: 0);

    /// <summary>Puts a finger down, moves it evenly over some frames and lifts it.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Host.Input.TouchDown(from);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.Input.TouchMove(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Host.Input.TouchUp(to);
        Step();
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Press(Key key)
    {
        Host.Input.KeyDown(key);
        Host.Input.KeyUp(key);
        Step();
    }

    public void Type(string text)
    {
        foreach (var character in text)
            Host.Input.Type(character);
        Step();
    }

    public void Dispose()
    {
        _folder.Dispose();
        if (!ExpectsExceptions && Host.LogLines.FirstOrDefault(line => line.Level == LogLevel.Exception) is { Message: { } first })
            Assert.Fail($"The game logged an exception: {first}");
    }
}
