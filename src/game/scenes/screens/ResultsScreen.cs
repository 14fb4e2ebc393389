using Qor.Linker;
using static ScreenParts;
using Kind = ButtonController.Button;

/// <summary>
/// The results over the playground: a fader that darkens the level and keeps touches off it, a board with the level's
/// ribbon, the headline, the score and the best score and the three badges in their sockets, and a row of large buttons
/// below it: again, the menu and the next level.
/// </summary>
public static class ResultsScreen
{
    /// <summary>The panel's origin below the screen's middle; the table and the buttons slide to just below it.</summary>
    private const float GroupHeight = -2.2f;

    /// <summary>Nearer than the playground's controls, so that the panel takes the touches first.</summary>
    private const float GroupDepth = -2;

    private const float CoverDepth = 0.5f;

    /// <summary>The fader and the cover reach this much beyond the screen, so that no edge ever shows.</summary>
    private const float CoverSize = 4;
    private const float CanvasUnit = 0.01f;

    /// <summary>The board's middle above the buttons' row, in world units.</summary>
    private const float BoardLift = 4.1f;

    // The board's parts, in canvas units from its middle.
    private static readonly Vector2 BoardSize = new(780, 560);
    private static readonly Vector2 RibbonSize = new(560, 190);

    /// <summary>How far the ribbon reaches down over the board's top edge.</summary>
    private const float RibbonOverlap = 40;
    private const float RibbonFont = 50;

    /// <summary>A line of the board: the height of its middle above the board's, and its font's size.</summary>
    private readonly record struct Line(float Height, float Font);

    private static readonly Vector2 HeadlineSize = new(640, 100);
    private static readonly Line Headline = new(Height: 125, Font: 76);

    // The score's and the best score's rows: a picture, a caption a share of the number's size, and the number.
    private static readonly Line ScoreLine = new(Height: 25, Font: 64);
    private static readonly Line BestLine = new(Height: -60, Font: 52);
    private const float RowIconSize = 76;
    private const float CaptionWidth = 220;
    private const float CaptionShare = 0.7f;
    private const float NumberWidth = 300;

    private const float BadgeHeight = -180;
    private const float BadgeSize = 150;
    private const float BadgeSpacing = 200;

    // The buttons' row: the panel's controller places them along it one unit apart, and the row is scaled up.
    private const float ButtonsScale = 1.25f;
    private const float ButtonScale = 0.85f;
    private const float NextPlace = 2;

    private static readonly Color HeadlineGood = new(0.2f, 0.6f, 0.25f);
    private static readonly Color HeadlineBad = new(0.9f, 0.3f, 0.35f);
    private static readonly Color BestGlow = new(1, 0.55f, 0.1f);

    public static GameOverController Build(SceneObject controls)
    {
        var root = new SceneObject("Results", controls).At(0, GroupHeight, GroupDepth);
        var group = new SceneObject("Group", root);
        var fader = new SceneObject("Fader", group).At(0, -GroupHeight);
        fader.LocalScale = ScreenExtent.View.Size * CoverSize;
        var dim = fader.Add(new SpriteRenderer { Sprite = Sprite.White, Color = Color.Black.WithAlpha(0), SortingOrder = DrawOrder.Panels });
        var cover = new SceneObject("Cover", group).At(0, -GroupHeight, CoverDepth);
        Area(cover, ScreenExtent.View.Size * CoverSize);
        cover.Add<TapButton>();

        var table = new SceneObject("Table", group);
        var panel = Table(table, out var board);
        var buttons = new SceneObject("Buttons", group).Scaled(ButtonsScale);
        var restart = Button(buttons, Kind.Restart, "orange", "restart", 0, 0, DrawOrder.Panels + 2, ButtonScale);
        var menu = Button(buttons, Kind.ToMenu, "blue", "menu", 0, 0, DrawOrder.Panels + 2, ButtonScale);
        var next = Button(buttons, Kind.NextLevel, "green", "next", NextPlace, 0, DrawOrder.Panels + 2, ButtonScale);

        var results = root.Add(new GameOverController
        {
            C_Fail = HeadlineBad,
            C_WellDone = HeadlineGood,
            C_Best1 = Ink,
            C_Best2 = BestGlow,
            Table = table,
            Buttons = buttons,
            Restart = restart.Owner,
            Menu = menu.Owner,
            NextLevelButton = next.Owner,
            Fader = dim,
            Group = group,
            LevelL = panel.Level,
            Label = panel.Headline,
            ScoreL = panel.Score,
            BestScoreL = panel.Best,
            NoSlams = Badge(board, "NoSlams", "no-slams", -BadgeSpacing),
            AllTrophies = Badge(board, "AllTrophies", "all-trophies", 0),
            AllStars = Badge(board, "AllStars", "all-stars", BadgeSpacing),
            Victory = SceneSounds.Clip("Screens/Victory"),
            Failure = SceneSounds.Clip("Screens/Failure"),
        });
        group.Active = false;
        return results;
    }

    private readonly record struct Texts(Label Level, Label Headline, Label Score, Label Best);

    /// <summary>The board on its own canvas, which slides with the table.</summary>
    private static Texts Table(SceneObject table, out SceneObject board)
    {
        board = new SceneObject("Board", table).At(0, BoardLift).Scaled(CanvasUnit);
        var canvas = board.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = DrawOrder.Panels + 1 });
        canvas.Rect.SizeDelta = BoardSize;
        board.Add(new Image { Sprite = Art.Sprite("ui/panel/board"), Type = ImageType.Sliced });

        var ribbon = Element(board, "Ribbon", Align.UpperCenter, RibbonSize, new Vector2(0, RibbonSize.Y / 2 - RibbonOverlap));
        ribbon.Add(new Image { Sprite = Art.Sprite("ui/panel/ribbon"), Type = ImageType.Sliced });
        var level = Element(ribbon, "LevelL", Align.MiddleCenter, new Vector2(RibbonSize.X, RibbonSize.Y / 2), new Vector2(0, RibbonSize.Y / 5));
        var headline = Element(board, "Label", Align.MiddleCenter, HeadlineSize, new Vector2(0, Headline.Height));
        return new Texts(
            level.Add(new Label { FontSize = RibbonFont, Alignment = Align.MiddleCenter, Bold = true, Wrap = false }),
            headline.Add(new Label { FontSize = Headline.Font, Alignment = Align.MiddleCenter, Bold = true, BestFit = true, MaxSize = Headline.Font }),
            Row(board, "ScoreL", "ui/hud/coin", ScoreLine, ("results_score", "Score")),
            Row(board, "BestScoreL", "ui/hud/crown", BestLine, ("results_best_score", "Best")));
    }

    /// <summary>A number with its picture and caption before it, on one row of the board.</summary>
    private static Label Row(SceneObject board, string name, string icon, Line line, (string Key, string Text) caption)
    {
        var row = Element(board, name + "Row", Align.MiddleCenter, new Vector2(BoardSize.X - 2 * RowIconSize, RowIconSize), new Vector2(0, line.Height));
        Element(row, "Icon", Align.MiddleLeft, new Vector2(RowIconSize), Vector2.Zero).Add(new Image { Sprite = Art.Sprite(icon), PreserveAspect = true });

        var text = Element(row, "Caption", Align.MiddleLeft, new Vector2(CaptionWidth, RowIconSize), new Vector2(RowIconSize * 1.2f, 0));
        text.Add(new Label { Text = caption.Text, FontSize = line.Font * CaptionShare, Alignment = Align.MiddleLeft, Color = Ink, Bold = true, Wrap = false });
        text.Add(new LanguageTextKey { text_key = caption.Key });

        var number = Element(row, name, Align.MiddleRight, new Vector2(NumberWidth, RowIconSize), Vector2.Zero);
        return number.Add(new Label { FontSize = line.Font, Alignment = Align.MiddleRight, Color = Ink, Bold = true, Wrap = false });
    }

    /// <summary>A badge over its socket; the badge itself is what grows in or dips.</summary>
    private static SceneObject Badge(SceneObject board, string name, string sprite, float x)
    {
        var socket = Element(board, name + "Socket", Align.MiddleCenter, new Vector2(BadgeSize), new Vector2(x, BadgeHeight));
        socket.Add(new Image { Sprite = Art.Sprite("ui/badge/socket") });
        var badge = Element(socket, name, Align.MiddleCenter, new Vector2(BadgeSize), Vector2.Zero);
        badge.Add(new Image { Sprite = Art.Sprite($"ui/badge/{sprite}") });
        return badge;
    }

    private static SceneObject Element(SceneObject parent, string name, Align at, Vector2 size, Vector2 position)
    {
        var element = new SceneObject(name, parent);
        element.Add<UiRect>().Anchored(at, size, position);
        return element;
    }
}
