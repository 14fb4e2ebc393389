namespace PromoPlugin;

/// <summary>A scrolling item that carries a promo button: each time an item is placed, the strip gives its button an app.</summary>
public class MovableIcon : MovableObject
{
    [NotCopied] public List<PromoButton> icons = [];
    public PromoAnimatedUI? promo_animator;

    protected override void OnCreate() => promo_animator = Owner.GetInParents<PromoAnimatedUI>();

    protected override void OnStart()
    {
        FixIconSize();
        base.OnStart();
        CacheItems();
    }

    protected override void ItemRepositioned(int index)
    {
        CacheItems();
        if (promo_animator is null)
        {
            Log.Error("PromoAnimatedUI not found on scene");
            return;
        }
        if (index < icons.Count)
            promo_animator.OnItemRepositioned(icons[index], icons.Count);
    }

    /// <summary>Notes the button of every item that has none noted yet.</summary>
    protected void CacheItems()
    {
        for (int i = icons.Count; i < items_to_move.Count; i++)
        {
            if (items_to_move[i].Owner.GetInChildren<PromoButton>() is not { } button)
                return;
            icons.Add(button);
        }
    }

    // The picture keeps its shape, and the item is longer than the mask by its own breadth, so one app passes at a time.
    private void FixIconSize()
    {
        if (obj is null || mask is null)
            return;
        obj.Canvas?.UpdateLayout();
        if (obj.Owner.Get<Image>() is { } image)
            image.PreserveAspect = true;

        var scale = obj.Owner.WorldScale;
        if (direction == Directions.Horizontal && Width(mask) + Height(obj) > Width(obj))
            obj.SizeDelta = obj.SizeDelta with { X = obj.SizeDelta.X + (Width(mask) + Height(obj) - Width(obj)) / scale.X };
        else if (direction == Directions.Vertical && Height(mask) + Width(obj) > Height(obj))
            obj.SizeDelta = obj.SizeDelta with { Y = obj.SizeDelta.Y + (Height(mask) + Width(obj) - Height(obj)) / scale.Y };
    }
}
