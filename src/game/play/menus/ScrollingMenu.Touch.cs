public abstract partial class ScrollingMenu
{
    /// <summary>The page to turn to: the one nearest the middle, or one on from the active page when that is the nearest.</summary>
    public int GetNextPage(bool include_active)
    {
        if (PageCount == 0)
            return 0;
        var (nearest, best) = (0, float.PositiveInfinity);
        for (var i = 0; i < PageCount; i++)
        {
            // Distance is measured from the world origin along the paging axis, so the pages'
            // world positions count, not their places in the group. On a tie the lower index wins.
            var distance = MathF.Abs(AxisOf(MenuPages[i].Position));
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        if (nearest != active_page || include_active)
            return nearest;

        // Zero counts as positive, so a page right in the middle steps forward.
        var position = MenuPages[nearest].Position;
        // Page 2 dragged left to x = -0.5 gives side 1, so page 3 is next; the clamp below keeps
        // the end pages in range.
        var side = (IsHorizontal ? -position.X : position.Y) >= 0 ? 1 : -1;
        return Math.Clamp(nearest + side, 0, PageCount - 1);
    }

    /// <summary>The item under a touch: its index, or -1 for none or for an item on a page that may not be touched.</summary>
    public int ProcessTouch(Vector2 pos)
    {
        if (TouchArea.OverlapPoint(pos, MenuMask, _hits)?.Owner.Get<MenuPage>() is not { } item)
            return -1;
        var index = item.page_index;
        if (index != active_page && !Side_Pages_Touchable && MenuItemAsPageIndex)
            return -1;
        // This also runs while the finger moves, so with side pages touchable the active page
        // follows the item under it.
        if (MenuItemAsPageIndex)
            active_page = index;
        return index;
    }

    public override bool OnTouchDown(Vector2 pos)
    {
        TakeFocus();
        if (MenuGroup is not null)
            Tweens.Kill(MenuGroup);
        // The completion of KineticSlide returns early once this is false, so a caught flick
        // starts no snap under the finger.
        isSliding = false;
        // Must precede ProcessTouch, which compares the item with the active page; a stopped slide
        // may have left another page nearest.
        active_page = GetNextPage(true);
        (first_touch, previous_touch, touch_dist, deltaPos) = (pos, pos, 0, Vector2.Zero);
        selection = ProcessTouch(pos);
        if (selection >= 0)
            HighlightSelection(selection, true);
        return true;
    }

    public override bool OnTouchMove(Vector2 pos)
    {
        if (!focus)
            return false;
        var item = ProcessTouch(pos);
        // The selection itself is kept, so returning to the item lights it again.
        if (item != selection && selection >= 0)
            HighlightSelection(selection, false);
        if (item >= 0 && item == selection)
            HighlightSelection(item, true);

        deltaPos = pos - previous_touch;
        // Keeps the farthest reach, so a finger that drags away and comes back doesn't count as a
        // tap.
        touch_dist = MathF.Max(touch_dist, Vector2.Distance(first_touch, pos));
        if (touch_dist > max_touch_dist && MenuGroup is { } group)
        {
            var moved = ClampPos(AxisCoordinate + AxisOf(deltaPos));
            group.LocalPosition = IsHorizontal ? group.LocalPosition with { X = moved } : group.LocalPosition with { Y = moved };
        }
        previous_touch = pos;
        Counter?.Refresh(GetNextPage(true));
        return true;
    }

    public override bool OnTouchUp(Vector2 pos)
    {
        if (!focus)
            return false;
        DropFocus();
        if (selection >= 0)
            HighlightSelection(selection, false);

        // Only the last move's step decides a flick, not the whole drag.
        if (MathF.Abs(deltaPos.X) > kinematic_dist || MathF.Abs(deltaPos.Y) > kinematic_dist)
        {
            // With three horizontal pages 6 apart, the group at -6 and a last step of -3, the
            // target is -7.8, reached in 0.18 s.
            var target = ClampPos(AxisCoordinate + AxisOf(deltaPos) * impulse);
            KineticSlide(MathF.Abs(target - AxisCoordinate) / velocity, target);
        }
        else if (touch_dist >= max_touch_dist)
        {
            // A drag of 0.15 snaps back to the nearest page; one of 0.5 turns a page even if the
            // active one is still nearest.
            SlideToNextPage(touch_dist < min_slide);
        }
        else if (ProcessTouch(pos) is var item && selection >= 0 && item == selection)
        {
            Action(item);
        }
        return true;
    }

    public override bool OnTouchExit(Vector2 pos) => OnTouchUp(pos);

    private float AxisOf(Vector3 point) => IsHorizontal ? point.X : point.Y;

    private float AxisOf(Vector2 point) => IsHorizontal ? point.X : point.Y;
}
