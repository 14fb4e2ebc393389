/// <summary>A text that springs up over the playground, hangs a moment, and shrinks away upwards.</summary>
public class TextPopup : Component
{
    // Shares of the whole effect: the move to the middle, the growth, and when and for how long it leaves.
    private const float MidShare = 0.3f;
    private const float GrowShare = 0.25f;
    private const float LeaveAt = 0.6f;
    private const float LeaveShare = 0.4f;

    public Vector2 StartOffset = new(0, 4);
    public Vector2 Mid_Offset = Vector2.Zero;
    public Vector2 EndOffset = new(0, 1);
    public float TargetScale = 1;
    public float Effect_duration = 1;
    public Ease EffectEase = Ease.OutBack;

    public WorldText? Label;

    /// <summary>The part that moves and scales.</summary>
    public SceneObject? Popup;

    [NotCopied] public Tween? Effect;

    /// <summary>Shows a text and plays the effect; at its end the popup is destroyed and <paramref name="ended"/> is told.</summary>
    public void Activate(string text, int id, Vector2 unused, Action? ended = null)
    {
        var part = Popup ?? Owner;
        part.LocalPosition = new Vector3(StartOffset, part.LocalPosition.Z);
        part.LocalScale = Vector2.Zero;
        Label?.Text = text;

        var z = part.LocalPosition.Z;
        Effect = Tweens.Sequence(this)
            .At(0, part.TweenLocalPosition(new Vector3(Mid_Offset, z), MidShare * Effect_duration).Eased(EffectEase))
            .At(0, part.TweenScale(TargetScale, GrowShare * Effect_duration).Eased(Ease.OutExpo))
            .At(LeaveAt * Effect_duration, part.TweenScale(0, LeaveShare * Effect_duration))
            .At(LeaveAt * Effect_duration, part.TweenLocalPosition(new Vector3(EndOffset, z), LeaveShare * Effect_duration))
            .OnComplete(() =>
            {
                ended?.Invoke();
                Owner.Destroy();
            });
    }
}
