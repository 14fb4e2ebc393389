public abstract partial class ScrollingMenu
{
    /// <summary>The inertial slide of a flick, towards a coordinate on the paging axis; a snap to a page follows.</summary>
    public void KineticSlide(float t, float target)
    {
        if (MenuGroup is not { } group)
            return;
        isSliding = true;
        var end = IsHorizontal ? group.LocalPosition with { X = target } : group.LocalPosition with { Y = target };
        group.TweenLocalPosition(end, t)
            .OnStep(() => Counter?.Refresh(GetNextPage(true)))
            .OnComplete(() =>
            {
                if (!isSliding)
                    return;
                isSliding = false;
                SlideToNextPage(true);
            });
    }

    /// <summary>Snaps to the page to turn to, in <see cref="slide_duration"/>.</summary>
    public void SlideToNextPage(bool includeActive)
    {
        active_page = GetNextPage(includeActive);
        Counter?.Refresh(active_page);
        var page = active_page;
        if (MenuGroup is not { } group)
        {
            OnSlide(page);
            return;
        }
        var end = IsHorizontal ? new Vector3(-margin_side * page, 0, 0) : new Vector3(0, margin_side * page, 0);
        group.TweenLocalPosition(end, slide_duration).OnStart(() => OnSlide(page));
    }
}
