/// <summary>Fits the main camera to the screen once, by a policy that keeps a design size of so many pixels per unit.</summary>
public class MultiScaleCamera : Component
{
    public enum ScalePolicy
    {
        SHOW_ALL = 0,
        EXACT_FIT = 1,
        FIXED_WIDTH = 2,
        FIXED_HEIGHT = 3,
        NO_BORDER = 4,
        STRETCH = 5,
    }

    /// <summary>The design size in pixels, and how many of them make a world unit.</summary>
    public float desiredWidth = 1280;

    public float desiredHeight = 720;
    public float pixelsToUnits = 72;
    public ScalePolicy scalePolicy;

    protected override void OnStart()
    {
        if (scalePolicy == ScalePolicy.SHOW_ALL || Camera.Main is not { } camera)
            return;
        var half = desiredHeight * 0.5f / pixelsToUnits;
        var design = desiredWidth / desiredHeight;
        var screen = (float)Screen.Width / Screen.Height;
        switch (scalePolicy)
        {
            case ScalePolicy.EXACT_FIT:
                camera.Aspect = design;
                camera.OrthographicSize = screen < design ? half : half * design / screen;
                break;
            case ScalePolicy.FIXED_WIDTH:
                camera.OrthographicSize = half * design / screen;
                break;
            case ScalePolicy.FIXED_HEIGHT:
                camera.OrthographicSize = half;
                break;
            case ScalePolicy.NO_BORDER:
                camera.OrthographicSize = screen < design ? half : half * design / screen;
                break;
            case ScalePolicy.STRETCH:
                camera.Aspect = design;
                camera.OrthographicSize = half;
                break;
        }
    }
}
