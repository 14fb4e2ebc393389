/// <summary>The location scroller: one page a location, built once, refreshed from the catalogue at every showing.</summary>
public sealed class LocationMenuScroller : ScrollingMenu
{
    /// <summary>One picture a location.</summary>
    public Sprite?[] Locations = [];

    /// <summary>The template of a location page.</summary>
    public LocationPage? LocationPageTemplate;

    public readonly List<LocationPage> LocationsPages = [];
    public bool isInitiated;

    public override bool CustomInit()
    {
        var build = !isInitiated;
        if (build)
            OneTimeInit();
        if (LevelManager.Instance is not { } catalogue)
            return build;
        for (var i = 0; i < LocationsPages.Count; i++)
        {
            var page = LocationsPages[i];
            page.HighlightSelection(false);
            if (page.OwnAction)
                continue;
            page.SetStatus(catalogue.IsLocationAvailable(i));
            page.SetInfo(catalogue.GetLevelsCount(i), catalogue.GetCompletedLevels(i), catalogue.GetLocationProgress(i));
        }
        return build;
    }

    /// <summary>Builds one page a location.</summary>
    public void OneTimeInit()
    {
        isInitiated = true;
        if (LevelManager.Instance is not { } catalogue || LocationPageTemplate is null)
            return;
        var names = catalogue.GetLocations();
        var pages = new SceneObject[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var page = CreatePage(LocationPageTemplate.Owner).Require<LocationPage>();
            page.page_index = i;
            page.SetImage(GetLocationImg(i));
            page.SetTitle(catalogue.AvailableLocations[i].name);
            LocationsPages.Add(page);
            pages[i] = page.Owner;
        }
        MenuPages = pages;
    }

    /// <summary>The picture of a location; the last one for locations beyond the pictures.</summary>
    public Sprite? GetLocationImg(int index) => Locations.Length == 0 ? null : Locations[Math.Clamp(index, 0, Locations.Length - 1)];

    /// <summary>A tapped open location opens its level grid.</summary>
    public override void Action(int page_index)
    {
        if (page_index < 0 || page_index >= LocationsPages.Count)
            return;
        var page = LocationsPages[page_index];
        if (page.OwnAction)
        {
            page.Action();
            return;
        }
        if (!page.IsActive() || LevelManager.Instance is not { } catalogue)
            return;
        PlayClick();
        catalogue.ActiveLocation = page_index;
        LevelSelectMenu.Instance?.SwitchTo(false);
    }

    public override void HighlightSelection(int page_index, bool on)
    {
        if (page_index >= 0 && page_index < LocationsPages.Count)
            LocationsPages[page_index].HighlightSelection(on);
    }
}
