namespace Tumbolino.Engine;

/// <summary>How a control shows that it is pressed or can't be used.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Lays a colour over the target graphic.</summary>
    ColorTint,

    /// <summary>Shows another sprite on the target image.</summary>
    SpriteSwap,
}

/// <summary>The base of controls: whether they respond, and how their target graphic shows their state.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [NotCopied] private bool _held;
    [NotCopied] private bool _over;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the one on the control's own object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The sprite of the normal state; the target image's own until set.</summary>
    public Sprite? NormalSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>Whether a touch would work it: it is live and interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable => Interactable && IsLive && CanvasGroup.AllowInteraction(Owner);

    /// <summary>Whether a finger that went down on it is on it now.</summary>
    public bool IsPressed => _held && _over && IsInteractable;

    public virtual void OnPointerDown(PointerEvent pointer) => (_held, _over) = (IsInteractable, true);

    public virtual void OnPointerUp(PointerEvent pointer) => _held = false;

    public void OnPointerEnter(PointerEvent pointer) => _over = true;

    public void OnPointerExit(PointerEvent pointer) => _over = false;

    protected override void OnCreate()
    {
        TargetGraphic ??= Owner.Get<Graphic>();
        NormalSprite ??= (TargetGraphic as Image)?.Sprite;
    }

    protected override void OnDisable()
    {
        (_held, _over) = (false, false);
        ShowState();
    }

    // The state can change without a touch, when a canvas group above changes, so it is shown anew every frame.
    protected override void OnLateUpdate() => ShowState();

    private void ShowState()
    {
        if (TargetGraphic is not { } graphic)
            return;
        var (disabled, pressed) = (!IsInteractable && IsLive, IsPressed);
        switch (Transition)
        {
            case SelectableTransition.ColorTint:
                graphic.StateTint = disabled ? DisabledColor : pressed ? PressedColor : NormalColor;
                break;
            case SelectableTransition.SpriteSwap when graphic is Image image:
                image.Sprite = (disabled ? DisabledSprite : pressed ? PressedSprite : null) ?? NormalSprite;
                break;
        }
    }
}
