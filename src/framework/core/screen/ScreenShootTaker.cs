using System.Collections;
using System.Globalization;

namespace Qor.Utility;

/// <summary>
/// A developer's screenshot tool: one hot key captures the screen as it is, another a series of window sizes, one
/// picture each, into the data folder. Listeners hide what must not be in the pictures while a series runs.
/// </summary>
public class ScreenShootTaker
{
    /// <summary>The editor's preference key for its hot key.</summary>
    public const string editorHotkeyPref = "ScreenShotDefaultKey";

    private const string NamePrefix = "Sccreenshot_";
    private const string TimeFormat = "HH-mm-ss";

    /// <summary>The sizes of a series, each with the factor its picture is named for.</summary>
    public ScreenResolution[] resolutions =
    [
        new(1280, 720, 1),
        new(1104, 621, 2),
        new(1366, 1024, 2),
        new(1344, 621, 2),
    ];

    /// <summary>Whether sizes too far from the screen's proportions are skipped.</summary>
    public bool lockingAspects;

    public Key resizedCaptureHotkey;
    public Key defaultCaptureHotkey;

    /// <summary>Whether no series is running.</summary>
    public bool canGetShot = true;

    /// <summary>A series starts (true) or has ended (false).</summary>
    public event Action<bool>? OnScreenShutter;

    /// <summary>A taker listening for its two keys; without a key for plain captures it listens for none.</summary>
    public static ScreenShootTaker Create(Key resizedCapture, Key notResizedCapture, bool lockingAspects)
    {
        var taker = new ScreenShootTaker { lockingAspects = lockingAspects };
        if (notResizedCapture == Key.None)
            return taker;

        taker.resizedCaptureHotkey = resizedCapture;
        taker.defaultCaptureHotkey = notResizedCapture;
        KeyListener.AddKey(resizedCapture, taker.TakeScreenShot);
        KeyListener.AddKey(notResizedCapture, taker.TakeDefaultCreenShot);
        return taker;
    }

    /// <summary>Adds a size to the series.</summary>
    public void AddКesolution(ScreenResolution resolution) => resolutions = [.. resolutions, resolution];

    /// <summary>On its key, starts a series unless one is running.</summary>
    public void TakeScreenShot(Key key)
    {
        if (key != resizedCaptureHotkey || !canGetShot)
            return;
        canGetShot = false;
        CoroutineHandler.Start(CaptureSeries());
    }

    /// <summary>On its key, captures the screen as it is.</summary>
    public void TakeDefaultCreenShot(Key key)
    {
        if (key != defaultCaptureHotkey)
            return;
        var name = NewName();
        Log.Info("Screen shot taken: " + name);
        Capture(name + "(" + Invariant.Text(Screen.Width) + "x" + Invariant.Text(Screen.Height) + ")");
    }

    private static string NewName() => NamePrefix + Time.WallNow.ToString(TimeFormat, CultureInfo.InvariantCulture);

    // Written beside the log, as the game may not write where it was started from.
    private static void Capture(string name) => Screen.Capture(Path.Combine(App.DataFolder, name + ".png"));

    private IEnumerator CaptureSeries()
    {
        var name = NewName();
        Log.Info("Screen shot taken: " + name);
        OnScreenShutter?.Invoke(true);

        var (width, height) = (Screen.Width, Screen.Height);
        var aspect = (float)width / height;
        var wide = width > height;
        yield return WaitFor.EndOfFrame;

        foreach (var resolution in resolutions)
        {
            if (!resolution.SetScreen(aspect, wide, lockingAspects))
                continue;
            yield return WaitFor.EndOfFrame;
            Capture(name + resolution.ToString(wide));
            yield return WaitFor.EndOfFrame;
        }

        Screen.SetWindowSize(width, height);
        OnScreenShutter?.Invoke(false);
        canGetShot = true;
    }
}
