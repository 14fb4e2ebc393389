/// <summary>
/// The general button: a scene sprite that the touch dispatcher presses, or an image on a UI canvas. It shows its up
/// and down pictures, and a radio button shows its on or off state in them. What a press does depends on its kind.
/// </summary>
public sealed partial class ButtonController : InputBase
{
    public const string SwapControlsKey = "SwapControls";
    public const string VibroEnabledKey = "VibroEnabled";

    public Button type;

    /// <summary>Up then down for a plain button; on-up, on-down, off-up, off-down for a radio button.</summary>
    public Sprite?[] sprites = [];

    public bool radio;

    /// <summary>The radio state.</summary>
    public bool is_enabled = true;

    /// <summary>The button is an image on a UI canvas rather than a scene sprite.</summary>
    public bool use_canvas;

    /// <summary>Heard on every press, and once more by the kinds that leave or pause the run.</summary>
    public AudioClip? click_sound;

    private SpriteRenderer? _sprite;
    private Image? _image;
    private TouchArea? _area;

    /// <summary>Sets the radio state and shows it.</summary>
    public void SetButtonState(bool enabled)
    {
        is_enabled = enabled;
        ButtonUp();
    }

    public void ButtonUp() => Show(radio && !is_enabled ? 2 : 0);

    public void ButtonDown() => Show(radio && !is_enabled ? 3 : 1);

    /// <summary>Brings the button up to date when it becomes visible.</summary>
    public void Init()
    {
        switch (type)
        {
            case Button.LeaderBoard or Button.Achievements:
                var signedIn = LeaderBoardController.IsLoggedIn();
                _area?.Enabled = signedIn;
                if (signedIn)
                    ButtonUp();
                else
                    ButtonDown();
                return;
            case Button.SwapControls or Button.Vibro when radio:
                is_enabled = LoadFlag(type);
                break;
        }
        ButtonUp();
    }

    public override bool OnTouchDown(Vector2 point)
    {
        TakeFocus();
        ButtonDown();
        return true;
    }

    public override bool OnTouchMove(Vector2 point)
    {
        if (!focus)
            return false;
        if (IsOnButton(point))
            ButtonDown();
        else
            ButtonUp();
        return true;
    }

    public override bool OnTouchUp(Vector2 point)
    {
        if (!focus)
            return false;
        DropFocus();
        ButtonUp();
        if (IsOnButton(point))
            OnButtonPress();
        return true;
    }

    public override bool OnTouchExit(Vector2 point)
    {
        if (!focus)
            return false;
        DropFocus();
        ButtonUp();
        return true;
    }

    protected override void OnCreate()
    {
        (_sprite, _image, _area) = (Owner.Get<SpriteRenderer>(), Owner.Get<Image>(), Owner.Get<TouchArea>());
        if (use_canvas && Owner.Get<global::Tumbolino.Engine.Button>() is { } uiButton)
            uiButton.Clicked += OnButtonPress;
    }

    protected override void OnEnable() => Init();

    private bool IsOnButton(Vector2 point) => _area is { IsLive: true } area && area.Contains(point);

    private void Show(int index)
    {
        if (index >= sprites.Length || sprites[index] is not { } sprite)
            return;
        if (use_canvas)
            _image?.Sprite = sprite;
        else
            _sprite?.Sprite = sprite;
    }
}
