using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Tumbolino.Desktop;

/// <summary>
/// The game's window. It runs a game frame for every sixtieth of a second of real time and draws once each time round
/// its loop, which the monitor's refresh paces; the picture has the game's fixed size and is letterboxed into the window.
/// </summary>
internal sealed partial class DesktopWindow : Game
{
    public const string Title = "Tumbolino";

    // Sleeping for the last moments before a frame is due would overshoot it; those are waited out awake.
    private static readonly TimeSpan SleepMargin = TimeSpan.FromMilliseconds(2);

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly AppDefinition _app;
    private readonly HostFolders _folders;
    private readonly DeviceInfo _device;
    private readonly FileLog _log;
    private readonly WindowTuning _tuning;
    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _clock = new();
    private DesktopHost? _host;
    private WindowRenderer? _renderer;
    private PointerInput? _pointer;
    private bool _hasIcon;

    public DesktopWindow(LaunchOptions options, AppDefinition app, HostFolders folders, DeviceInfo device, FileLog log, WindowTuning tuning)
    {
        (_options, _app, _folders, _device, _log, _tuning) = (options, app, folders, device, log, tuning);

        // The window system is up by now, with a hidden window on the display where the game will open.
        var (width, height) = WindowFit.OnDisplay(Window.Handle, options.Width, options.Height);
        if ((width, height) != (options.Width, options.Height))
            log.Write(LogLevel.Info, $"The window opens at {width}x{height}, as large as the display's usable area holds");
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = !tuning.Uncapped,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };

        // Frames are paced here, not by the framework; unfocused, the game goes on at full speed.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
    }

    /// <summary>Whether the window got as far as starting the game; a failure before that is the display's.</summary>
    public bool HasStarted { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        _renderer = new WindowRenderer(GraphicsDevice, _options.Width, _options.Height, FontFaces.PathIn(_folders.Content), _log.Write);
        _host = new DesktopHost(_folders, _device, _log, _renderer, new SpeakerOutput(_log.Write));
        _pointer = new PointerInput(_host.Input, _options.Width, _options.Height);
        HasStarted = true;

        ListenToWindow();
        FrameLoop.Attach(_host, _app);
        _tuning.Watch?.Starting(_host.Input);
        _log.Write(LogLevel.Info, $"{_app.Name} {_app.Version} on {_device.Platform}, screen {_options.Width}x{_options.Height}");
        FrameLoop.Start(_options.Scene);
        _clock.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyWindowChanges();
        var frames = _tuning.Uncapped ? 1 : _pacer.TakeDueFrames(_clock.Elapsed);
        if (frames == 0)
        {
            WaitUntilDue();
            frames = _pacer.TakeDueFrames(_clock.Elapsed);
        }

        _tuning.Watch?.UpdateStarting();
        for (var frame = 0; frame < frames && !_host!.QuitRequested; frame++)
            FrameLoop.Update();
        _tuning.Watch?.UpdateEnded();
        if (_host!.QuitRequested)
        {
            FrameLoop.Quit();
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_isMinimised)
            return;
        FrameLoop.Draw();
        _renderer!.EndFrame();
        _renderer.Present(new Letterbox(_options.Width, _options.Height,
            GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _tuning.Watch?.Presented();

        // Once the first picture is out, so that the icon's pixels never hold it up.
        if (!_hasIcon)
        {
            _hasIcon = true;
            WindowIcon.Show(Window.Handle, _renderer!, _log.Write);
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closing the window is the application's end, as a quit from the game is.
        FrameLoop.Quit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            StopListening();
            _renderer?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void WaitUntilDue()
    {
        var wait = _pacer.UntilDue(_clock.Elapsed);
        if (wait > SleepMargin)
            Thread.Sleep(wait - SleepMargin);
        while (_pacer.UntilDue(_clock.Elapsed) > TimeSpan.Zero)
            Thread.SpinWait(100);
    }
}
