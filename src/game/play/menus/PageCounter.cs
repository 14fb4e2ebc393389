/// <summary>The row of page markers under a scrolling menu: one marker a page, the current one lit.</summary>
public sealed class PageCounter : Component
{
    /// <summary>The template of one marker.</summary>
    public MarkerController? Marker;

    /// <summary>The distance between neighbouring markers.</summary>
    public float marker_distance = 0.6f;

    public int current_page;
    public readonly List<MarkerController> pages = [];

    /// <summary>Makes one marker a page, or none for fewer than two pages.</summary>
    public void Init(int page_count, int active_page)
    {
        if (page_count < 2)
        {
            Release();
            return;
        }
        current_page = active_page;
        while (pages.Count < page_count)
            pages.Add(CreateMarker());
        while (pages.Count > page_count)
        {
            pages[^1].Owner.Destroy();
            pages.RemoveAt(pages.Count - 1);
        }

        // The row starts half its length left of the counter, so its middle lies half a step left of the origin.
        for (var i = 0; i < page_count; i++)
        {
            pages[i].SetState(i == active_page);
            pages[i].Owner.LocalPosition = new Vector3(marker_distance * (i - page_count / 2f), 0, 0);
        }
    }

    /// <summary>Lights the marker of another page.</summary>
    public void Refresh(int active_page)
    {
        if (pages.Count == 0)
            return;
        if (current_page >= 0 && current_page < pages.Count)
            pages[current_page].SetState(false);
        if (active_page >= 0 && active_page < pages.Count)
            pages[active_page].SetState(true);
        current_page = active_page;
    }

    public int GetCurrentPage() => current_page;

    public MarkerController CreateMarker()
    {
        var marker = Template.CopyAt(Marker!, Owner.Position, Owner);
        marker.Owner.SetLayerOfTree(Owner.Layer);
        return marker;
    }

    public void Release()
    {
        foreach (var marker in pages)
            marker.Owner.Destroy();
        pages.Clear();
    }
}
