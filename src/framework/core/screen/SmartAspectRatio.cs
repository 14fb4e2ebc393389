namespace Qor;

/// <summary>
/// Corrects the camera's size once, for screens whose proportions differ from those the scenes were designed for: an
/// entry of the table, chosen by the screen's proportions, keeps the size, corrects it half-way or fully.
/// </summary>
public class SmartAspectRatio : Component
{
    /// <summary>One row of the table: proportions x:y and how far the size is corrected, 0 not at all, 1 half-way, 2 fully.</summary>
    public readonly record struct Aspect(int x, int y, float type);

    public int defaultAspectX = 16;
    public int defaultAspectY = 9;

    /// <summary>From the widest proportions down; the first that the screen reaches is taken.</summary>
    public Aspect[] aspects =
    [
        new(37, 18, 1),
        new(18, 9, 1),
        new(16, 9, 0),
        new(17, 10, 2),
        new(16, 10, 2),
        new(3, 2, 1),
        new(4, 3, 1),
    ];

    /// <summary>The corrected size: with all of the fraction (2) the designed width stays visible exactly.</summary>
    public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
        size * defaultAspect / ((defaultAspect - aspect) * (1 - fraction * 0.5f) + aspect);

    protected override void OnCreate()
    {
        var wide = Screen.Width > Screen.Height;
        var ratio = wide ? (float)Screen.Width / Screen.Height : (float)Screen.Height / Screen.Width;
        var designed = wide ? (float)defaultAspectX / defaultAspectY : (float)defaultAspectY / defaultAspectX;

        // A screen of the designed proportions needs no correction, and the component stays as it is.
        if (Maths.Approximately(ratio, designed))
            return;

        Correct(Owner.Require<Camera>(), ratio, designed);

        // The correction is made once; nothing is left to do.
        Remove();
    }

    private void Correct(Camera camera, float ratio, float designed)
    {

        // Both sides are cut to two decimals in double precision, where 16 / 10 is still 1.60 and not 1.59.
        var rounded = (float)Math.Round(ratio, 2, MidpointRounding.ToEven);
        foreach (var entry in aspects)
        {
            var proportion = (float)(Math.Truncate((double)entry.x / entry.y * 100) / 100);
            if (rounded <= proportion && !Maths.Approximately(rounded, proportion))
                continue;
            if (entry.type != 0)
                camera.OrthographicSize = SizeForAspect(camera.OrthographicSize, camera.Aspect, entry.type, designed);
            return;
        }
    }
}
