using Qor;

/// <summary>The panel over the frozen playground: a dimming fader, the buttons and a label that names level and location.</summary>
public sealed class PauseScreenController : Component
{
    /// <summary>Where <see cref="Init"/> parks the table, in the group's frame.</summary>
    public static readonly Vector3 TableParking = new(0, -12, 0);

    /// <summary>The panel: its buttons and table.</summary>
    public SceneObject? Group;

    /// <summary>The dimming image, shown with the panel.</summary>
    public Graphic? Fader;

    public SceneObject? Table;

    /// <summary>The text that names level and location.</summary>
    public Label? Label;

    /// <summary>The canvas whose touches reach the panel's buttons.</summary>
    public Canvas? UI_canvas;

    public string prefix = "Level ";
    public string seperator = " / ";

    /// <summary>Called when a run starts: hides the panel.</summary>
    public void Init()
    {
        Table?.LocalPosition = TableParking;
        Group?.Active = false;
        UI_canvas?.ReceivesPointer = true;
    }

    /// <summary>Shows the panel, with the current level's label, or hides it.</summary>
    public void ShowScreen(bool param)
    {
        Group?.Active = param;
        Fader?.Owner.Active = param;
        if (param && Label is not null && LevelManager.Instance is { } catalogue)
            Label.Text = FormatLabel(catalogue.GetCurrentLevel(), catalogue.GetCurrentLocation());
    }

    /// <summary>
    /// The label for zero-based level and location indexes: "Level 3 / 1" for the third level of the first location. The
    /// prefix is the player's language's, as on the results, and <see cref="prefix"/> stands in for a language without it.
    /// </summary>
    public string FormatLabel(int level, int location) =>
        LocalizationManager.GetString(GameOverController.PrefixKey, prefix) + Invariant.Text(level + 1) + seperator + Invariant.Text(location + 1);
}
