/// <summary>The edges of the screen in world units, seen by the interface camera, or the main camera when there is none.</summary>
public static class GetScreen
{
    /// <summary>The name of the camera that draws the interface.</summary>
    public const string cameraName = "GUI Camera";

    public static float left => ScreenToWorldPoint(Vector3.Zero).X;

    public static float bottom => ScreenToWorldPoint(Vector3.Zero).Y;

    public static float right => ScreenToWorldPoint(new Vector3(Screen.Size, 0)).X;

    public static float top => ScreenToWorldPoint(new Vector3(Screen.Size, 0)).Y;

    public static float width => right - left;

    public static float height => top - bottom;

    /// <summary>A point of the screen in pixels, y up, as a point of the world; z is kept.</summary>
    public static Vector3 ScreenToWorldPoint(Vector3 point) =>
        Camera() is { } camera ? new Vector3(camera.ScreenToWorld(point.XY), point.Z) : point;

    /// <summary>A point of the world as a point of the screen in pixels.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 point) => Camera() is { } camera ? camera.WorldToScreen(point.XY) : point.XY;

    /// <summary>The last live camera of that name, else the main camera.</summary>
    private static Camera? Camera()
    {
        var cameras = Tumbolino.Engine.Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Owner.Name == cameraName)
                return cameras[i];
        }
        return Tumbolino.Engine.Camera.Main;
    }
}
