/// <summary>
/// A counter that swells once when its number changes and shows the new number as it shrinks back, so that the change
/// catches the eye: the label changes a pulse after the value.
/// </summary>
public abstract class PulsingCounter : ItemCounter
{
    private static readonly Vector2 RestingScale = Vector2.One;

    public Label? Label;

    public Ease ScaleEffect = Ease.InOutCirc;
    public Vector2 scale_value = new(1.25f, 1.25f);
    public float scale_duration = 0.25f;

    /// <summary>The label's text for the counter's numbers now.</summary>
    protected abstract string Text();

    /// <summary>Stores the numbers and shows them at once; a pulse still running is dropped and the size restored.</summary>
    public override void ResetData(int total, int count)
    {
        base.ResetData(total, count);
        Tweens.Kill(Owner);
        Owner.LocalScale = RestingScale;
        Label?.Text = Text();
    }

    public override void UpdateData(int count)
    {
        if (count == ItemsCount)
            return;
        ItemsCount = count;
        Tweens.Complete(Owner);
        Owner.TweenScale(scale_value, scale_duration).Eased(ScaleEffect).OnComplete(() =>
        {
            Owner.LocalScale = RestingScale;
            Label?.Text = Text();
        });
    }
}
