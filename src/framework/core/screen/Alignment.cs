namespace Qor;

/// <summary>
/// Puts its object at an edge or the centre of the main camera's view, with an offset in world units or, in relative
/// mode, in shares of the half view, so that a place keeps its proportion on every screen.
/// </summary>
public class Alignment : Component
{
    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
    }

    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
    }

    /// <summary>Whether the offsets are shares of the half view rather than world units.</summary>
    public bool relative;

    /// <summary>Whether the object is placed when the component is created rather than on its first frame.</summary>
    public bool awakeApply = true;

    public vAlignment vAlign;
    public hAlignment hAlign;
    public float xOffset;
    public float yOffset;

    /// <summary>Moves the object to its place; an axis without alignment keeps the object's own coordinate.</summary>
    public void SetAlignment()
    {
        if (GetScreen.FindCamera() is not { } camera)
            return;

        var (min, max, centre, own) = (GetScreen.MinWorld(camera), GetScreen.MaxWorld(camera), camera.Owner.Position, Owner.Position);
        var x = hAlign switch
        {
            hAlignment.left => min.X,
            hAlignment.center => centre.X,
            hAlignment.right => max.X,
            _ => own.X,
        };
        var y = vAlign switch
        {
            vAlignment.top => max.Y,
            vAlignment.center => centre.Y,
            vAlignment.bottom => min.Y,
            _ => own.Y,
        };

        if (relative)
        {
            x = hAlign == hAlignment.center ? centre.X + MathF.Abs(max.X - centre.X) * xOffset : x * xOffset;
            y = vAlign == vAlignment.center ? centre.Y + MathF.Abs(max.Y - centre.Y) * yOffset : y * yOffset;
            Owner.Position = new Vector3(x, y, own.Z);
        }
        else
        {
            Owner.Position = new Vector3(x + xOffset, y + yOffset, own.Z);
        }
    }

    /// <summary>Centres both alignments and turns the current place into shares, which relative mode keeps on other screens.</summary>
    public void GetRelativePosition()
    {
        if (GetScreen.FindCamera() is not { } camera)
            return;

        hAlign = hAlignment.center;
        vAlign = vAlignment.center;
        var (centre, max, own) = (camera.Owner.Position, GetScreen.MaxWorld(camera), Owner.Position);
        var halfWidth = MathF.Abs(max.X - centre.X);
        var halfHeight = MathF.Abs(max.Y - centre.Y);
        if (halfWidth != 0)
            xOffset = (own.X - centre.X) / halfWidth;
        if (halfHeight != 0)
            yOffset = (own.Y - centre.Y) / halfHeight;
    }

    protected override void OnCreate()
    {
        if (awakeApply)
            SetAlignment();
    }

    protected override void OnStart()
    {
        if (!awakeApply)
            SetAlignment();
    }
}
