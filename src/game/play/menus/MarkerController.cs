/// <summary>One page marker: lit for the page in view.</summary>
public sealed class MarkerController : Component
{
    public Sprite? Active;
    public Sprite? Inactive;

    private SpriteRenderer? _display;

    public void SetState(bool active)
    {
        _display ??= Owner.Get<SpriteRenderer>();
        _display?.Sprite = active ? Active : Inactive;
    }
}
