/// <summary>One location in the location scroller: its picture, its name, its completed levels and its progress.</summary>
public class LocationPage : MenuPage
{
    /// <summary>The page does its own thing when tapped, instead of opening a location.</summary>
    public bool OwnAction;
    public WorldText? Title;
    public WorldText? Complete;
    public WorldText? Achievements;

    /// <summary>The picture.</summary>
    public SpriteRenderer? SR;

    public void SetImage(Sprite? picture) => SR?.Sprite = picture;

    public void SetTitle(string title) => Title?.Text = title;

    /// <summary>Shows "completed/total" and the progress as a whole percentage, halves going to the even number.</summary>
    public void SetInfo(int total_lvls, int complete_lvls, float progress)
    {
        if (Complete is null)
            Log.Warning("WARNING: No Complete label attached");
        else
            Complete.Text = Invariant.Text(complete_lvls) + "/" + Invariant.Text(total_lvls);

        if (Achievements is null)
            Log.Warning("WARNING: No Achievements label attached");
        else
            Achievements.Text = Invariant.Text((int)Math.Round(progress * 100.0, MidpointRounding.ToEven)) + "%";
    }

    /// <summary>Open while its lock is hidden.</summary>
    public override bool IsActive() => Lock is not { Active: true };

    /// <summary>What a page with its own action does when tapped; nothing here.</summary>
    public virtual void Action() { }
}
