/// <summary>Pins an object to an edge or the middle of the screen, with an offset in world units.</summary>
public class Alignment : Component
{
    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
    }

    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
    }

    public hAlignment hAlign;
    public vAlignment vAlign;
    public float xOffset;
    public float yOffset;

    /// <summary>Moves the object to its place on the screen; an axis without alignment keeps the object's own.</summary>
    public void SetAlignment()
    {
        var own = Owner.Position;
        var x = hAlign switch
        {
            hAlignment.right => GetScreen.right,
            hAlignment.center => (GetScreen.right + GetScreen.left) / 2,
            hAlignment.left => GetScreen.left,
            _ => own.X,
        };
        var y = vAlign switch
        {
            vAlignment.top => GetScreen.top,
            vAlignment.center => (GetScreen.top + GetScreen.bottom) / 2,
            vAlignment.bottom => GetScreen.bottom,
            _ => own.Y,
        };
        Owner.Position = new Vector3(x + xOffset, y + yOffset, own.Z);
    }

    protected override void OnStart() => SetAlignment();
}
