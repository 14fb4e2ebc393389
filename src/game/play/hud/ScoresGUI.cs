/// <summary>The score on the head-up display: a prefix and ten digits, counting up to each new score.</summary>
public class ScoresGUI : ItemCounter
{
    private const string prefix = ":";
    private const int min_string_length = 10;
    private const float update_duration = 0.25f;

    public Label? Label;

    /// <summary>The whole number written last, so that a count writes the label only when it changes.</summary>
    [NotCopied] private int _shown = -1;

    /// <summary>Starts at zero; a count still running from before is dropped, so that it cannot overwrite the zero.</summary>
    public override void ResetData(int total, int count)
    {
        base.ResetData(total, 0);
        Tweens.Kill(Owner);
        _shown = -1;
        Show(0);
    }

    /// <summary>Counts the label up (or down) to a new score.</summary>
    public override void UpdateData(int count)
    {
        if (count == ItemsCount)
            return;
        Tweens.Complete(Owner);
        float from = ItemsCount;
        Tweens.To(() => from, value => Show((int)MathF.Round(value)), count, 2 * update_duration, Owner);
        ItemsCount = count;
    }

    /// <summary>The text for a score: "1200" reads ":0000001200".</summary>
    public static string Format(int score) => prefix + Invariant.Text(score).PadLeft(min_string_length, '0');

    private void Show(int score)
    {
        if (score == _shown)
            return;
        _shown = score;
        Label?.Text = Format(score);
    }
}
