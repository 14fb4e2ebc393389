/// <summary>
/// The service message panel: a dimmed screen and a board with a title, the message, a busy star and round accept and
/// cancel buttons below; a picture may sit on the board's top edge and a tick box above the buttons. The parts are off
/// until a setter asks for them, except the message. The board springs open and shrinks away on the panel's triggers.
/// </summary>
public static class WarningPanelTemplate
{
    /// <summary>
    /// The places below count from the board's centre with Y up, so its edges lie at 180 and -180;
    /// changing this height means moving the parts that sit on those edges.
    /// </summary>
    private static readonly Vector2 BoardSize = new(600, 360);
    private static readonly Vector2 TitleSize = new(480, 56);
    private static readonly Vector2 TitlePlace = new(0, 112);
    private static readonly Vector2 MessageSize = new(480, 150);
    private static readonly Vector2 MessagePlace = new(0, 10);
    private static readonly Vector2 PictureSize = new(130, 130);
    /// <summary>
    /// Half the board's height: the picture's centre lies on the top edge, with 65 units above it
    /// and 65 below.
    /// </summary>
    private static readonly Vector2 PicturePlace = new(0, 180);
    private static readonly Vector2 IndicatorSize = new(84, 84);
    private static readonly Vector2 IndicatorPlace = new(0, -92);
    private static readonly Vector2 ToggleSize = new(420, 48);
    /// <summary>
    /// The tick box covers Y -114 to -66 and the busy star -134 to -50, so the two overlap if both
    /// are shown.
    /// </summary>
    private static readonly Vector2 TogglePlace = new(0, -90);
    private static readonly Vector2 ButtonRowSize = new(360, 120);
    /// <summary>
    /// This centres the row on the bottom edge, so the buttons hang 60 units below the board.
    /// </summary>
    private static readonly Vector2 ButtonRowPlace = new(0, -180);
    private const float ButtonSide = 120;
    private const float ButtonGap = 70;
    private const float TitleFontSize = 38;
    private const float MessageFontSize = 30;
    private const float ToggleFontSize = 24;

    /// <summary>Builds the template.</summary>
    public static SceneObject Create()
    {
        var root = Template.Create(Qor.WarningPanel.TemplateName);
        root.Add(new UiRect()).Stretched();
        // The animation's clips fade this object's alpha between 0 and the alpha of the same dim
        // colour, so both sides have to keep using PanelLook.Dim.
        root.Add(new Image { Color = PanelLook.Dim });

        // The clips find the board by the name "Panel", so a rename here must be matched in
        // WarningPanelAnimation. The starting scale equals the opening clip's first key, so the
        // board doesn't jump when the clip begins.
        var board = new SceneObject("Panel", root) { LocalScale = new Vector2(WarningPanelAnimation.ClosedScale) };
        var boardRect = board.Add(new UiRect()).Anchored(Align.MiddleCenter, BoardSize);
        board.Add(new Image { Sprite = Art.Sprite(PanelLook.Board), Type = ImageType.Sliced });

        var title = PanelLook.Text(board, "Title", TitleSize, TitlePlace, TitleFontSize);
        title.Owner.Active = false;
        var message = PanelLook.Text(board, "Message", MessageSize, MessagePlace, MessageFontSize);

        var picture = new SceneObject("Image", board) { Active = false };
        picture.Add(new UiRect()).Anchored(Align.MiddleCenter, PictureSize, PicturePlace);
        var image = picture.Add(new Image { PreserveAspect = true });

        var indicator = new SceneObject("Progress", board) { Active = false };
        indicator.Add(new UiRect()).Anchored(Align.MiddleCenter, IndicatorSize, IndicatorPlace);
        // The star fills around its centre as its fill amount changes; the panel receives this
        // image, not just the object that holds it.
        var fill = indicator.Add(new Image
        {
            Sprite = Art.Sprite("ui/hud/star"),
            Color = PanelLook.StarGold,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            PreserveAspect = true,
            RaycastTarget = false,
        });

        var (toggle, toggleText) = TickBox(board);

        var row = new SceneObject("Buttons", board);
        row.Add(new UiRect()).Anchored(Align.MiddleCenter, ButtonRowSize, ButtonRowPlace);
        // The buttons keep their own size: 120 + 70 + 120 = 310 units, which fits the row's 360.
        // Cancel is added first and so stands on the left.
        row.Add(new HorizontalLayout { Spacing = ButtonGap, ControlChildWidth = false, ControlChildHeight = false, ChildAlignment = Align.MiddleCenter });
        var cancel = PanelLook.RoundButton(row, "Cancel", "coral", "no", ButtonSide);
        var accept = PanelLook.RoundButton(row, "Accept", "green", "yes", ButtonSide);
        cancel.Owner.Active = false;
        accept.Owner.Active = false;

        // The animator must sit on the root, because the clips name their targets relative to it:
        // an empty path for the dimmed screen, "Panel" for the board. Unscaled time keeps the
        // panel moving while the game's time is stopped.
        root.Add(new Qor.Linker.WarningPanel
        {
            animator = root.Add(new Animator { Controller = WarningPanelAnimation.Controller, UnscaledTime = true }),
            panel = boardRect,
            tigle_text = title,
            warning_text = message,
            image = image,
            process_indicator = fill,
            toggle = toggle,
            toggle_text = toggleText,
            accept_button = accept,
            cancel_button = cancel,
        });
        return root;
    }

    // A white box with a green tick while it is on, and its label to the right; the whole row takes the tap.
    private static (Toggle Toggle, Label Text) TickBox(SceneObject board)
    {
        var root = new SceneObject("Toggle", board) { Active = false };
        root.Add(new UiRect()).Anchored(Align.MiddleCenter, ToggleSize, TogglePlace);
        // Fully transparent, this image only gives the row a surface to tap; the box and the tick
        // ignore raycasts and couldn't take the tap themselves.
        root.Add(new Image { Color = new Color(0, 0, 0, 0) });

        var box = new SceneObject("Box", root);
        box.Add(new UiRect()).Anchored(Align.MiddleLeft, new Vector2(ToggleSize.Y));
        box.Add(new Image { Sprite = Art.Sprite(PanelLook.Card), Type = ImageType.Sliced, RaycastTarget = false });
        var tick = new SceneObject("Tick", box);
        tick.Add(new UiRect()).Stretched();
        var mark = tick.Add(new Image { Sprite = Art.Sprite("ui/icon/yes"), Color = Color.Hex(0x3AA343), PreserveAspect = true, RaycastTarget = false });

        // The label gives up the box's 48 units and a gap of 12, so it is 420 - 60 = 360 wide.
        // Moving its centre right by half of that 60 puts its right end on the row's.
        var label = PanelLook.Text(root, "Label", ToggleSize - new Vector2(ToggleSize.Y + 12, 0), new Vector2((ToggleSize.Y + 12) / 2, 0), ToggleFontSize, bold: false);
        label.Alignment = Align.MiddleLeft;
        // The toggle starts ticked, so a caller that wants it clear has to switch it off.
        var toggle = root.Add(new Toggle { Checkmark = mark, IsOn = true });
        return (toggle, label);
    }
}
