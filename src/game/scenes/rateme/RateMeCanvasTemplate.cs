using RateMePlugin;

/// <summary>
/// The rating dialogue: over a screen that darkens, a board with the question, a row of five stars and, below them, the
/// rate button, pale until a star is touched, when it fills with colour and beats; a round close button sits on the board's corner. The two
/// stars on the right are the good ratings.
/// </summary>
public static class RateMeCanvasTemplate
{
    /// <summary>Above the menus' dialogues, below the screen fade.</summary>
    public const int SortingOrder = DrawOrder.ExitDialogue + 50;

    private const int StarCount = 5;
    private const int FirstGoodStar = 3;

    private static readonly Vector2 Reference = new(1280, 720);
    private static readonly Color Shade = Color.Hex(0x0D1233);

    private static readonly Vector2 BoardSize = new(680, 470);
    private static readonly Vector2 TextSize = new(560, 120);
    private static readonly Vector2 TextPlace = new(0, 130);
    private const float TextFontSize = 38;

    private const float StarSide = 92;
    private const float StarSpacing = 108;
    private const float StarRowY = 10;

    private static readonly Vector2 RatePlace = new(0, -140);
    private const float RateSide = 124;
    private static readonly Vector2 ClosePlace = new(BoardSize.X / 2 - 24, BoardSize.Y / 2 - 24);
    private const float CloseSide = 96;

    // The rate button's beat once it is awake.
    private const float BeatTime = 0.8f;
    private const float BeatScale = 1.1f;

    /// <summary>Builds the template.</summary>
    public static SceneObject Create()
    {
        var root = Template.Create(RateMeModule.canvas_resource);
        root.Add(new Canvas { ReferenceResolution = Reference, Scaling = CanvasScaling.MatchWidthOrHeight, SortingOrder = SortingOrder });

        var panel = new SceneObject("Panel", root);
        panel.Add(new UiRect()).Stretched();
        panel.Add(new Image { Color = Shade });

        var board = new SceneObject("Board", panel);
        board.Add(new UiRect()).Anchored(Align.MiddleCenter, BoardSize);
        board.Add(new Image { Sprite = Art.Sprite(PanelLook.Board), Type = ImageType.Sliced });

        var text = PanelLook.Text(board, "Text", TextSize, TextPlace, TextFontSize);
        text.Owner.Add(new TextScript { txt = text });

        for (var i = 0; i < StarCount; i++)
            Star(board, i);

        var rate = PanelLook.RoundButton(board, "Rate", "green", "yes", RateSide);
        rate.Owner.Get<UiRect>()!.AnchoredPosition = RatePlace;
        rate.Transition = SelectableTransition.ColorTint;
        rate.Owner.Add<Qor.ButtonClickSound>();
        var beat = rate.Owner.Add(new Animator { Controller = Beat, UnscaledTime = true });
        rate.Owner.Add(new RateButtonScript { btn = rate, animator = beat });

        var close = PanelLook.RoundButton(board, "Close", "coral", "no", CloseSide);
        close.Owner.Get<UiRect>()!.AnchoredPosition = ClosePlace;
        close.Owner.Add<Qor.ButtonClickSound>();
        close.Owner.Add<CloseButton>();

        panel.Add(new PanelScript());
        return root;
    }

    private static void Star(SceneObject board, int index)
    {
        var star = new SceneObject($"Star{index + 1}", board);
        var place = new Vector2((index - (StarCount - 1) / 2f) * StarSpacing, StarRowY);
        star.Add(new UiRect()).Anchored(Align.MiddleCenter, new Vector2(StarSide), place);
        var image = star.Add(new Image { Sprite = Art.Sprite("ui/hud/star"), PreserveAspect = true });
        star.Add<Qor.ButtonClickSound>();
        star.Add(new StarScript { positive = index >= FirstGoodStar, img = image });
    }

    private static AnimatorController Beat { get; } = new AnimatorController().State("Beat", BeatClip(), loop: true);

    private static AnimatorClip BeatClip()
    {
        var keys = new[] { new ClipKey(0, 1, Ease.InOutSine), new ClipKey(BeatTime / 2, BeatScale, Ease.InOutSine), new ClipKey(BeatTime, 1) };
        return new AnimatorClip("Beat", BeatTime)
            .Key("", AnimatedProperty.ScaleX, keys)
            .Key("", AnimatedProperty.ScaleY, keys);
    }
}
