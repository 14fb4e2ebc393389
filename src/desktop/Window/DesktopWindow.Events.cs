/*
 * Passes window events on to the engine: keys and text go straight to the host's input, focus goes
 * to FrameLoop, and size goes to the back buffer and the pointer. Minimising and failures seen by
 * the event watch are instead collected by ApplyWindowChanges at the start of each Update.
 * ListenToWindow needs the host and pointer that Initialize makes, and StopListening runs on
 * disposal.
 */
using Microsoft.Xna.Framework;

namespace Tumbolino.Desktop;

/// <summary>What the window tells the game: keys, typed text, the pointer, focus, minimising and size.</summary>
internal sealed partial class DesktopWindow
{
    private bool _isMinimised;
    /// <summary>
    /// True while OnClientSizeChanged applies a new size, so that a size change raised by that very
    /// step is ignored and does not start another.
    /// </summary>
    private bool _resizing;

    private void ListenToWindow()
    {
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        Window.TextInput += OnTextInput;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Screen.WindowSizeRequested += OnWindowSizeRequested;
        SdlEventWatch.Start(_pointer!);
        // The pointer needs the starting size too, before any size change is reported.
        UpdateLetterbox();
    }

    private void StopListening()
    {
        // Without a pointer, ListenToWindow never ran and there is nothing to undo.
        if (_pointer is null)
            return;
        SdlEventWatch.Stop();
        // Screen's event is static and would keep this window reachable after its disposal; the
        // handlers above hang on the window's own object.
        Screen.WindowSizeRequested -= OnWindowSizeRequested;
    }

    /// <summary>Takes over, on the main thread, what the event watch saw on its own.</summary>
    private void ApplyWindowChanges()
    {
        if (_pointer!.TakeFailure() is { } failure)
            _log.Write(LogLevel.Exception, LogText.Describe(failure));
        // Null means no news, and a repeat of the known state is dropped, so FrameLoop hears only
        // real changes.
        if (_pointer.TakeMinimised() is { } minimised && minimised != _isMinimised)
        {
            _isMinimised = minimised;
            FrameLoop.SetPaused(minimised);
        }
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs args)
    {
        // Keys that map to Key.None have no counterpart in the engine and are dropped.
        if (KeyMap.ToEngine(args.Key) is not Key.None and var key)
            _host!.Input.KeyDown(key);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs args)
    {
        if (KeyMap.ToEngine(args.Key) is not Key.None and var key)
            _host!.Input.KeyUp(key);
    }

    private void OnTextInput(object? sender, TextInputEventArgs args)
    {
        if (KeyMap.IsTyped(args.Character))
            _host!.Input.Type(args.Character);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        if (HasStarted)
            FrameLoop.SetFocused(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        // Focus can be lost before Initialize has made the pointer, which would still be null
        // below.
        if (!HasStarted)
            return;
        _pointer!.Cancel();
        FrameLoop.SetFocused(false);
    }

    private void OnClientSizeChanged(object? sender, EventArgs args)
    {
        var bounds = Window.ClientBounds;
        // A back buffer needs a positive size, so an empty window keeps the last one.
        if (_resizing || bounds.Width <= 0 || bounds.Height <= 0)
            return;

        // The back buffer follows the window, so that the picture is scaled at the window's own resolution.
        _resizing = true;
        // The preferred sizes take effect only with ApplyChanges.
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
        UpdateLetterbox();
    }

    /// <summary>
    /// A size that is not positive is logged and leaves the window as it is. Otherwise WindowFit
    /// may settle on another size than the one asked for, so the letterbox is updated from the
    /// window's real bounds, not from the request.
    /// </summary>
    private void OnWindowSizeRequested(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            _log.Write(LogLevel.Warning, $"A window of {width}x{height} cannot be made.");
            return;
        }
        (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = WindowFit.OnDisplay(Window.Handle, width, height);
        _graphics.ApplyChanges();
        UpdateLetterbox();
    }

    // The pointer reports window points, which the client bounds measure.
    private void UpdateLetterbox() => _pointer!.Resized(Window.ClientBounds.Width, Window.ClientBounds.Height);
}
