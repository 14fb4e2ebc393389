namespace PromoPlugin;

// Edges of rectangles in world units: the size times the world scale, times the pivot towards the left and the bottom, or
// times one minus the pivot towards the right and the top.
public partial class MovableObject
{
    public static float GetLeftPos(UiRect rect) => rect.Owner.Position.X - GetDistToLeft(rect);

    public static float GetRightPos(UiRect rect) => rect.Owner.Position.X + GetDistToRight(rect);

    public static float GetTopPos(UiRect rect) => rect.Owner.Position.Y + GetDistToTop(rect);

    public static float GetBottomPos(UiRect rect) => rect.Owner.Position.Y - GetDistToBottom(rect);

    public static float GetDistToLeft(UiRect rect) => Width(rect) * rect.Pivot.X;

    public static float GetDistToRight(UiRect rect) => Width(rect) * (1 - rect.Pivot.X);

    public static float GetDistToTop(UiRect rect) => Height(rect) * (1 - rect.Pivot.Y);

    public static float GetDistToBottom(UiRect rect) => Height(rect) * rect.Pivot.Y;

    public float GetObjLeftPos() => obj is null ? 0 : GetLeftPos(obj);

    public float GetObjRightPos() => obj is null ? 0 : GetRightPos(obj);

    public float GetObjTopPos() => obj is null ? 0 : GetTopPos(obj);

    public float GetObjBottomPos() => obj is null ? 0 : GetBottomPos(obj);

    /// <summary>The rectangle's width in world units.</summary>
    protected static float Width(UiRect rect) => rect.Size.X * rect.Owner.WorldScale.X;

    /// <summary>The rectangle's height in world units.</summary>
    protected static float Height(UiRect rect) => rect.Size.Y * rect.Owner.WorldScale.Y;
}
