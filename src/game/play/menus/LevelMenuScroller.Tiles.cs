public sealed partial class LevelMenuScroller
{
    /// <summary>
    /// A tapped open tile loads its level and starts it; a level that the catalogue refuses keeps the player in the menu.
    /// Any tap hides the new-page hint.
    /// </summary>
    public override void Action(int page_index)
    {
        ShowIndicator(false, false);
        if (GetPage(page_index) is not { } tile || !tile.IsActive() || LevelManager.Instance is not { } catalogue)
            return;
        PlayClick();
        if (catalogue.LoadLevel(-1, page_index))
            LevelSelectMenu.Instance?.PlayLevel();
    }

    public override void HighlightSelection(int page_index, bool on) => GetPage(page_index)?.HighlightSelection(on);

    /// <summary>Shows the hint while the page right of this one is the page that has just opened.</summary>
    public override void OnSlide(int page) => ShowIndicator(LevelManager.Instance?.CheckNewLevels(page) ?? false, true);

    /// <summary>The tile of a level, or null, with a warning when its grid page or its place on it is missing.</summary>
    public LevelPage? GetPage(int page_index)
    {
        if (page_index < 0)
            return null;
        var group = page_index / pages_per_group;
        if (group >= Level_Group.Count)
        {
            Log.Warning("WARNING: Group with page " + page_index + "not found. \nGroups count = " + Level_Group.Count);
            return null;
        }
        var tiles = Level_Group[group].LevelPages;
        var place = page_index % pages_per_group;
        if (place >= tiles.Count)
        {
            Log.Warning("WARNING: Page " + page_index + " in group " + group + " not found. \nGroups count = "
                + Level_Group.Count + " Pages in group = " + tiles.Count);
            return null;
        }
        return tiles[place];
    }

    /// <summary>Shows or hides the new-page hint, at once or with a fade; shown with a fade, it pulses.</summary>
    public void ShowIndicator(bool show, bool fade)
    {
        indicatorTween?.Kill();
        indicatorTween = null;
        indicator_tweened = show && fade;
        if (NewLvlIndicator is not { } hint)
            return;
        if (!fade)
        {
            hint.Alpha = IndicatorAlpha(show);
            return;
        }
        if (show)
        {
            hint.Alpha = 0;
            indicatorTween = hint.TweenAlpha(1, HintFadeIn).Looped(Tween.Forever, LoopMode.BackAndForth);
        }
        else
        {
            indicatorTween = hint.TweenAlpha(0, HintFadeOut);
        }
    }

    public float IndicatorAlpha(bool show) => show ? 1 : 0;
}
