/// <summary>The trophies on the head-up display: collected and available, as "1 / 3".</summary>
public class TrophiesGUI : PulsingCounter
{
    public string separator = " / ";

    /// <summary>Starts from none collected.</summary>
    public override void ResetData(int total, int count) => base.ResetData(total, 0);

    protected override string Text() => Invariant.Text(ItemsCount) + separator + Invariant.Text(ItemsTotal);
}
