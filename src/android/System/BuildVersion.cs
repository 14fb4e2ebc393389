namespace Tumbolino.Android;

/// <summary>The version of Android that the stand-ins pretend to run on.</summary>
[JavaName("android.os.Build$VERSION")]
public static class BuildVersion
{
    public static readonly int SDK_INT = 28;
}
