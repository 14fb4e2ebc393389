namespace PromoPlugin;

/// <summary>
/// Scrolls an item and enough copies of it to fill a mask, endlessly: an item that leaves the mask on one side jumps
/// back behind the last one on the other side, so the same few objects are used again and nothing is made while scrolling.
/// </summary>
public partial class MovableObject : Component, IMovable
{
    public enum Directions
    {
        Horizontal = 0,
        Vertical = 1,
    }

    // The four world corners of a rectangle, in this order.
    public const int bottom_left_corner = 0;
    public const int top_left_corner = 1;
    public const int top_right_corner = 2;
    public const int bottom_right_corner = 3;

    public Directions direction;

    /// <summary>The item that moves.</summary>
    public UiRect? obj;

    /// <summary>The visible window.</summary>
    public UiRect? mask;

    /// <summary><see cref="obj"/> and its copies.</summary>
    [NotCopied] public List<UiRect> items_to_move = [];

    public float speed;
    public float acceleration = 1;

    public virtual void SetSpeed(float s) => speed = s;

    /// <summary>Tells what the item of that index now shows; nothing here.</summary>
    protected virtual void ItemRepositioned(int index)
    {
    }

    protected override void OnStart()
    {
        if (obj is null)
            return;
        obj.Canvas?.UpdateLayout();
        PlaceFlushWithMask();
        items_to_move = [obj];
        ItemRepositioned(0);
        FillMask();

        // The copies are placed now, so that the first move already finds them where they belong.
        obj.Canvas?.UpdateLayout();
    }

    protected override void OnUpdate() => Move(speed * acceleration);

    /// <summary>Moves every item by the distance along the direction, and wraps those that left the mask.</summary>
    public void Move(float s)
    {
        if (s == 0 || items_to_move.Count == 0)
            return;

        var offset = direction == Directions.Horizontal ? new Vector2(s, 0) : new Vector2(0, s);
        for (int i = 0; i < items_to_move.Count; i++)
        {
            var item = items_to_move[i].Owner;
            item.LocalPosition += offset.WithZ(0);
            CheckBounds(i, offset);
        }
    }

    // The item's edge meets the mask's edge: on the right when it moves sideways, at the top when it moves up and down.
    private void PlaceFlushWithMask()
    {
        if (obj is null || mask is null)
            return;
        var shift = direction == Directions.Horizontal
            ? new Vector2(GetRightPos(mask) - GetObjRightPos(), 0)
            : new Vector2(0, GetTopPos(mask) - GetObjTopPos());
        MoveInWorld(obj, shift);
    }

    private void FillMask()
    {
        if (obj is null || mask is null)
            return;
        bool across = direction == Directions.Horizontal;
        float step = across ? Width(obj) : Height(obj);
        float length = across ? Width(mask) : Height(mask);
        int count = step > 0 ? Math.Max(1, (int)MathF.Ceiling((length - step / 2) / step)) : 1;

        // A step is one item to the left, or one item down, in the parent's own units.
        var localStep = across ? new Vector2(-obj.Size.X * obj.Owner.LocalScale.X, 0) : new Vector2(0, -obj.Size.Y * obj.Owner.LocalScale.Y);
        for (int i = 1; i <= count; i++)
        {
            var copy = Template.Copy(obj.Owner, obj.Owner.Parent);
            copy.LocalScale = obj.Owner.LocalScale;
            copy.LocalRotation = obj.Owner.LocalRotation;
            var rect = copy.Require<UiRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (obj.AnchorMin, obj.AnchorMax, obj.Size);
            rect.AnchoredPosition = obj.AnchoredPosition + i * localStep;
            items_to_move.Add(rect);
            ItemRepositioned(items_to_move.Count - 1);
        }
    }

    // An item that left the mask jumps back, against the motion, by the length of all items together.
    private void CheckBounds(int index, Vector2 offset)
    {
        if (mask is null || obj is null)
            return;
        var item = items_to_move[index];
        bool isOut = (offset.X > 0 && GetLeftPos(item) > GetRightPos(mask))
            || (offset.X < 0 && GetRightPos(item) < GetLeftPos(mask))
            || (offset.Y > 0 && GetBottomPos(item) > GetTopPos(mask))
            || (offset.Y < 0 && GetTopPos(item) < GetBottomPos(mask));
        if (!isOut)
            return;

        var back = -Vector2.Normalize(offset) * items_to_move.Count * obj.Size * obj.Owner.LocalScale;
        item.Owner.LocalPosition += back.WithZ(0);
        ItemRepositioned(index);
    }

    private static void MoveInWorld(UiRect rect, Vector2 shift)
    {
        var scale = rect.Owner.Parent?.WorldScale ?? Vector2.One;
        rect.Owner.LocalPosition += (shift / scale).WithZ(0);
    }
}
