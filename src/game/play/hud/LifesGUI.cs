/// <summary>The lives on the head-up display, as "x 5".</summary>
public class LifesGUI : PulsingCounter
{
    public string prefix = "x ";

    /// <summary>A run starts with all its lives, whatever count it is given.</summary>
    public override void ResetData(int total, int count) => base.ResetData(total, total);

    protected override string Text() => prefix + Invariant.Text(ItemsCount);
}
