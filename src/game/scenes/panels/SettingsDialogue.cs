using static ScreenParts;

/// <summary>
/// The settings dialogue of the main menu: over a dimmed screen, a board with its title, the language setting with its
/// sliding menu of flags, which opens downwards within the board, and a round button on the board's corner that closes
/// it. The language switch of the settings row opens it, and the back key closes the open list first, then the board.
/// </summary>
public static class SettingsDialogue
{
    private static readonly Vector2 BoardSize = new(560, 460);
    private static readonly Vector2 TitleSize = new(400, 60);
    private static readonly Vector2 TitlePlace = new(0, 165);
    private static readonly Vector2 LanguagePlace = new(0, 50);
    private static readonly Vector2 ClosePlace = new(BoardSize.X / 2 - 20, BoardSize.Y / 2 - 20);
    private const float TitleFontSize = 42;
    private const float CloseSide = 96;

    /// <summary>Builds the dialogue, hidden, on a canvas of its own under the screen's object.</summary>
    public static Qor.DialoguePanel Build(SceneObject screen)
    {
        var layer = new SceneObject("SettingsDialogue", screen);
        layer.Add(new Canvas
        {
            ReferenceResolution = new(1280, 720),
            Scaling = CanvasScaling.MatchWidthOrHeight,
            SortingOrder = DrawOrder.ExitDialogue,
        });
        var root = new SceneObject("Dialogue", layer);
        root.Add(new UiRect()).Stretched();

        var blocker = new SceneObject("Blocker", root);
        blocker.Add(new UiRect()).Stretched();
        blocker.Add(new Image { Color = PanelLook.Dim });

        var board = new SceneObject("Board", root);
        var boardRect = board.Add(new UiRect()).Anchored(Align.MiddleCenter, BoardSize);
        board.Add(new Image { Sprite = Art.Sprite(PanelLook.Board), Type = ImageType.Sliced });

        var title = PanelLook.Text(board, "Title", TitleSize, TitlePlace, TitleFontSize);
        title.Text = "Settings";
        title.Owner.Add(new Qor.Linker.LanguageTextKey { text_key = "settings_title" });

        var language = LanguageMenu.Create(board, Align.MiddleCenter, LanguagePlace);
        var close = PanelLook.RoundButton(board, "Close", "coral", "no", CloseSide);
        close.Owner.Get<UiRect>()!.AnchoredPosition = ClosePlace;

        var dialogue = root.Add(new Qor.Linker.SettingsPanel { pannel = boardRect, blocker = blocker });
        close.Clicked += dialogue.TogglePannel;
        CloseOnBack(root, dialogue, language.GetInChildren<Qor.Localization.SlidingPanel>()!);
        return dialogue;
    }

    /// <summary>The back key closes the list of flags while it is open, and the board once it is not.</summary>
    private static void CloseOnBack(SceneObject root, Qor.DialoguePanel dialogue, Qor.Localization.SlidingPanel list)
    {
        root.Add(new BackKeyCloser { Shown = () => dialogue.IsShown, Hide = () => dialogue.ShowPannel(false, true) });

        // An open list hidden with its board is no board of its own any more.
        root.Add(new BackKeyCloser { Shown = () => dialogue.IsShown && list.sliderShown, Hide = list.ShowMenu });
    }

    /// <summary>The language switch of the settings row: a round blue button with the language sign that opens the dialogue.</summary>
    public static void AddOpener(SceneObject row, Qor.DialoguePanel dialogue, float x, float y, int order, float scale)
    {
        var button = new SceneObject("Language", row).At(x, y).Scaled(scale);
        var up = Art.Sprite("ui/button/blue-up");
        var face = button.Add(new SpriteRenderer { Sprite = up, SortingOrder = order });
        Area(button, new Vector2(ButtonSize));
        Picture(button, "ui/icon/language", 0, 0.05f, order + 1, IconScale);
        button.Add(new DialogueOpener { dialogue = dialogue, face = face, up = up, down = Art.Sprite("ui/button/blue-down") });
    }
}
