using Custom;

/// <summary>One level tile of the grid: its number, its best score, its badges and its lock.</summary>
public sealed class LevelPage : MenuPage
{
    public SceneObject? AllTrophies;
    public SceneObject? AllStars;
    public SceneObject? NoSlams;

    /// <summary>The level number, counted from 1.</summary>
    public WorldText? Label;

    /// <summary>The best score, empty while there is none.</summary>
    public WorldText? Score;

    /// <summary>Decides whether the tile can be tapped: the tile is open while it is hidden.</summary>
    public SceneObject? Locker;

    /// <summary>Shows a level's stored record on the tile.</summary>
    public void Init(int Index, LevelInfo Info)
    {
        AllTrophies?.Active = Info.AllTrophies;
        AllStars?.Active = Info.AllStars;
        NoSlams?.Active = Info.NoSLams;
        page_index = Index;
        Label?.Text = Invariant.Text(Index + 1);
        Score?.Text = Info.BestScore > 0 ? Invariant.Text(Info.BestScore) : "";
    }

    public override bool IsActive() => Locker is not { Active: true };
}
