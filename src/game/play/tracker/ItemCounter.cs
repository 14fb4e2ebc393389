/// <summary>A counter of the playground's head-up display, which the run tracker resets and keeps up to date.</summary>
public class ItemCounter : Component
{
    /// <summary>The number there is to collect, and the number shown.</summary>
    public int ItemsTotal;

    public int ItemsCount;

    public float tween_duration = 0.2f;

    /// <summary>Starts the counter afresh with a total and a count.</summary>
    public virtual void ResetData(int total, int count)
    {
        ItemsTotal = total;
        ItemsCount = count;
    }

    /// <summary>Shows a new count.</summary>
    public virtual void UpdateData(int count)
    {
    }
}
