namespace Qor;

/// <summary>The visible area of the scene's camera in world units, and conversions between screen and world points.</summary>
public static class GetScreen
{
    /// <summary>The name that marks the main camera where none carries the main camera's tag.</summary>
    public const string MainCameraName = "Main Camera";

    public static float left => Edges().Min.X;

    public static float right => Edges().Max.X;

    public static float bottom => Edges().Min.Y;

    public static float top => Edges().Max.Y;

    public static float width => Edges().Size.X;

    public static float height => Edges().Size.Y;

    /// <summary>The tagged main camera; else the first named "Main Camera"; else the first camera; null without any.</summary>
    public static Camera? FindCamera()
    {
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Owner.Tag == Camera.MainTag)
                return cameras[i];
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Owner.Name == MainCameraName)
                return cameras[i];
        }

        return cameras.Count > 0 ? cameras[0] : null;
    }

    /// <summary>The lower-left corner of the camera's view, at the camera's z.</summary>
    public static Vector3 MinWorld(Camera camera) => camera.Owner.Position - HalfExtent(camera);

    /// <summary>The upper-right corner of the camera's view, at the camera's z.</summary>
    public static Vector3 MaxWorld(Camera camera) => camera.Owner.Position + HalfExtent(camera);

    /// <summary>A point of the screen in pixels, y up, as a point of the world; z is kept. Without a camera, the point itself.</summary>
    public static Vector3 ScreenToWorldPoint(Vector3 point) =>
        FindCamera() is { } camera ? new Vector3(camera.ScreenToWorld(point.XY), point.Z) : point;

    /// <summary>A point of the world as a point of the screen in pixels. Without a camera, the point itself.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 point) => FindCamera() is { } camera ? camera.WorldToScreen(point.XY) : point.XY;

    private static Vector3 HalfExtent(Camera camera) => new(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize, 0);

    // Without a camera nothing is visible, and every edge is the origin.
    private static Rect Edges() => FindCamera() is { } camera ? camera.View : default;
}
