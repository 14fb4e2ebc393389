using static System.FormattableString;

namespace Qor;

/// <summary>A landscape screen size for screenshots, with the factor by which the picture is enlarged.</summary>
public readonly record struct ScreenResolution(int width, int height, int scale)
{
    private const float AspectTolerance = 0.1f;

    /// <summary>Chooses from an editing tool's list of sizes; the running game has none, so nothing changes.</summary>
    public static void SetScreenResolution(int index)
    {
    }

    /// <summary>The place in an editing tool's list of sizes; always 0 in the running game.</summary>
    public static int GetResolutionIndex() => 0;

    /// <summary>The picture's size, such as "(1280x720)".</summary>
    public string ToString(bool isHorizontal)
    {
        var (w, h) = Oriented(isHorizontal);
        return Invariant($"({w * scale}x{h * scale})");
    }

    /// <summary>Gives the window this size; false when aspects are locked and this one is too far from the screen's.</summary>
    public bool SetScreen(float screenAspect, bool isHorizontal, bool lock_aspects)
    {
        var (w, h) = Oriented(isHorizontal);
        float aspect = (float)w / h;
        if (lock_aspects && Math.Abs(aspect - screenAspect) > AspectTolerance)
        {
            Log.Warning(Invariant($"The current aspect ratio[{screenAspect}] is too different from the required ({w}x{h})[{aspect}]"));
            return false;
        }

        Screen.SetWindowSize(w, h);
        return true;
    }

    private (int Width, int Height) Oriented(bool isHorizontal) => isHorizontal ? (width, height) : (height, width);
}
