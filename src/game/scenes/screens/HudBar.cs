/// <summary>
/// The playground's head-up display, fixed to the screen in a bar along the top: from the left the lives, the trophies
/// and the stars' bar, below them the score and the level's number, each on a pill with a picture; to their right the
/// mini-map. The bottom stays free for the push and jump buttons, a banner and the ground under the skater. The pills
/// lie on a canvas in the world, so that the results and the screen fade can cover them; its units are the playground's
/// design units (<see cref="PlaygroundView"/>) in hundredths.
/// </summary>
public static class HudBar
{
    /// <summary>Design units per canvas unit: the canvas is a thousand units high on a screen of the design's shape.</summary>
    private const float CanvasUnit = 0.01f;

    // The rows of pills from the top left corner, in canvas units.
    private const float Inset = 28;
    private const float Gap = 22;

    // The rows lie close, so that the bar's lowest edge stays above a skater thrown up by a spring while the bar makes
    // room for a banner.
    private const float RowGap = 12;
    private const float TopRowHeight = 96;
    private const float LowRowHeight = 76;

    // The pills' widths, and what they hold.
    private const float LivesWidth = 200;
    private const float TrophiesWidth = 250;
    private const float StarsWidth = 350;
    private const float ScoreWidth = 390;
    private const float LevelWidth = 190;
    private const float IconShare = 0.9f;
    private const float TopFont = 58;
    private const float LowFont = 44;
    private static readonly Vector2 StarBar = new(240, 40);

    private static readonly Color PillColour = new(1, 1, 1, 0.85f);
    private static readonly Color BarTrack = new(0.23f, 0.16f, 0.35f, 0.25f);

    /// <summary>Builds the display and returns its top bar, which moves down below a banner.</summary>
    public static SceneObject Build(SceneObject controls)
    {
        var bar = new SceneObject("TopBar", controls);
        var root = new SceneObject("HUD", bar).Scaled(CanvasUnit * PlaygroundView.Scale);
        var canvas = root.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = DrawOrder.Hud, ReceivesPointer = false });
        canvas.Rect.SizeDelta = PlaygroundView.Frame.Size / CanvasUnit;

        var topY = Inset + TopRowHeight / 2;
        var x = Inset;
        var lives = Pill(root, "Lives", ref x, LivesWidth, topY, TopRowHeight).Add(new LifesGUI());
        lives.Label = Number(lives.Owner, "ui/hud/heart", TopRowHeight, TopFont);
        var trophies = Pill(root, "Trophies", ref x, TrophiesWidth, topY, TopRowHeight).Add(new TrophiesGUI());
        trophies.Label = Number(trophies.Owner, "ui/hud/trophy", TopRowHeight, TopFont);
        var stars = Pill(root, "Stars", ref x, StarsWidth, topY, TopRowHeight).Add(new StarsGUI());
        stars.FillImg = Bar(stars.Owner, TopRowHeight);

        var lowY = Inset + TopRowHeight + RowGap + LowRowHeight / 2;
        x = Inset;
        var score = Pill(root, "Score", ref x, ScoreWidth, lowY, LowRowHeight).Add(new ScoresGUI());
        score.Label = Number(score.Owner, "ui/hud/coin", LowRowHeight, LowFont);
        score.Label.Text = ScoresGUI.Format(0);
        var level = Pill(root, "Level", ref x, LevelWidth, lowY, LowRowHeight).Add(new LevelGUI());
        level.Label = Number(level.Owner, null, LowRowHeight, LowFont);

        MiniMapStrip.Build(bar);
        return bar;
    }

    /// <summary>Gives the run tracker the counters of the display built on a screen, to keep up to date.</summary>
    public static AchievementsController Connect(AchievementsController tracker, SceneObject screen)
    {
        tracker.ScoreCounter = screen.GetInChildren<ScoresGUI>();
        tracker.StarsCounter = screen.GetInChildren<StarsGUI>();
        tracker.TrophiesCounter = screen.GetInChildren<TrophiesGUI>();
        tracker.LifesCounter = screen.GetInChildren<LifesGUI>();
        tracker.LevelIndicator = screen.GetInChildren<LevelGUI>();
        return tracker;
    }

    /// <summary>
    /// A pill in a row from the top left, its centre the pivot, so that a counter's pulse swells it evenly. It takes its
    /// place at <paramref name="x"/> and moves <paramref name="x"/> on past itself.
    /// </summary>
    private static SceneObject Pill(SceneObject root, string name, ref float x, float width, float y, float height)
    {
        var pill = new SceneObject(name, root);
        var rect = pill.Add<UiRect>().Anchored(Align.UpperLeft, new Vector2(width, height));
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = new Vector2(x + width / 2, -y);
        pill.Add(new Image { Sprite = Art.Sprite("ui/panel/pill"), Type = ImageType.Sliced, Color = PillColour });
        x += width + Gap;
        return pill;
    }

    /// <summary>A number on the pill, beside a picture at its left end when there is one.</summary>
    private static Label Number(SceneObject pill, string? icon, float height, float fontSize)
    {
        if (icon is not null)
            Icon(pill, icon, height);
        var text = new SceneObject("Label", pill);
        text.Add<UiRect>().Stretched(new Border(icon is null ? 0 : height, 0, height * 0.2f, 0));
        return text.Add(new Label { FontSize = fontSize, Alignment = Align.MiddleCenter, Color = ScreenParts.Ink, Bold = true, Wrap = false });
    }

    /// <summary>The star at the pill's left end and the bar that fills with the stars collected.</summary>
    private static Image Bar(SceneObject pill, float height)
    {
        Icon(pill, "ui/hud/star", height);
        var track = new SceneObject("Bar", pill);
        track.Add<UiRect>().Anchored(Align.MiddleRight, StarBar, new Vector2(-height * 0.25f, 0));
        track.Add(new Image { Sprite = Art.Sprite("ui/panel/pill"), Type = ImageType.Sliced, Color = BarTrack });
        var fill = new SceneObject("Fill", track);
        fill.Add<UiRect>().Stretched();
        return fill.Add(new Image
        {
            Sprite = Art.Sprite("ui/hud/star-bar"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
        });
    }

    private static void Icon(SceneObject pill, string sprite, float height)
    {
        var icon = new SceneObject("Icon", pill);
        icon.Add<UiRect>().Anchored(Align.MiddleLeft, new Vector2(height * IconShare), new Vector2(height * 0.15f, 0));
        icon.Add(new Image { Sprite = Art.Sprite(sprite), PreserveAspect = true });
    }
}
