using Qor;

/// <summary>The level's number on the head-up display, counted from 1.</summary>
public class LevelGUI : ItemCounter
{
    /// <summary>The text key of the prefix, and the prefix for a language without it.</summary>
    public const string PrefixKey = "hud_level";

    private const string prefix = "Lvl: ";

    public Label? Label;

    /// <summary>Shows the level of a zero-based index.</summary>
    public override void UpdateData(int count) =>
        Label?.Text = LocalizationManager.GetString(PrefixKey, prefix) + Invariant.Text(count + 1);
}
