namespace Qor.ADS;

/// <summary>A banner's size in density-independent pixels.</summary>
public readonly record struct AdSize(int w, int h)
{
    /// <summary>The marker for a banner that takes its size from the screen.</summary>
    public static AdSize Smart_banner => new(1, 1);

    /// <summary>The standard phone banner.</summary>
    public static AdSize Standard_banner_320x50 => new(320, 50);

    /// <summary>The size in screen pixels; an empty size is answered without asking the platform.</summary>
    public static Vector2 ConvertToPixels(AdSize size) => size == default ? Vector2.Zero : size.ConvertToPixels();

    /// <summary>The size in screen pixels.</summary>
    public Vector2 ConvertToPixels() => new(NativeUtils.ConvertDpToPixel(w), NativeUtils.ConvertDpToPixel(h));

    /// <summary>Width and height as a vector.</summary>
    public Vector2 ToVector2() => new(w, h);

    public override string ToString() => FormattableString.Invariant($"({w} : {h})");
}
