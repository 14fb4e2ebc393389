/// <summary>The stars on the head-up display: a bar that fills with the share of the level's stars collected.</summary>
public class StarsGUI : ItemCounter
{
    /// <summary>An image filled horizontally.</summary>
    public Image? FillImg;

    public override void ResetData(int total, int count)
    {
        base.ResetData(total, 0);
        FillImg?.FillAmount = 0;
    }

    /// <summary>A level without stars keeps the bar empty.</summary>
    public override void UpdateData(int count) => FillImg?.FillAmount = ItemsTotal > 0 ? (float)count / ItemsTotal : 0;
}
