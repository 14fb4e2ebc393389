using static ScreenParts;
using Kind = ButtonController.Button;

/// <summary>
/// The main menu: the backdrop, the title and its character, a big play button, the settings button with its row of
/// switches that rises from below the screen, an exit button, the leaderboard and achievement buttons between the two, the rate button, the promo strip and the more-games button
/// where there is a store, and the exit dialogue waiting above the screen.
/// </summary>
public static class MainMenuScreen
{
    private const int Backdrop = DrawOrder.Sky;
    private const int Front = DrawOrder.Panels;

    private static readonly Vector2 LogoPlace = new(0, 2.6f);
    private const float LogoScale = 0.75f;

    /// <summary>The space kept between the title and the corner buttons, which narrow screens shrink the title to keep.</summary>
    private const float LogoClearance = 0.3f;

    private static readonly Vector2 PlayPlace = new(0, -1.2f);
    private const float PlayScale = 1.35f;

    /// <summary>The fox stands on the ground right of the play button, where its intro hop from the left ends.</summary>
    private static readonly Vector2 FoxPlace = new(3.8f, -3.55f);
    private const float FoxScale = 1.5f;

    /// <summary>Distance of the corner buttons' centres from the screen's edges.</summary>
    private const float CornerInset = 1.2f;

    /// <summary>The promo strip's height, its gap to the screen's right edge, and the room it leaves right of the fox's middle.</summary>
    private const float PromoHeight = -0.3f;
    private const float PromoInset = 0.3f;
    private const float PromoFoxClearance = 1.05f;

    /// <summary>Distance between the switches of the settings row.</summary>
    private const float SwitchSpacing = 2.1f;
    private const float SwitchScale = 0.9f;

    /// <summary>The leaderboard and achievement buttons are a little smaller than the corner buttons they sit between.</summary>
    private const float ServicesScale = 0.9f;

    private const float DialogueDepth = -1;
    private const float DialogueButtonDepth = -1;
    private const float DialogueScale = 2.6f;
    private const float DialogueButtonGap = 1.3f;

    /// <summary>The tag of the element whose taps open the developer panel.</summary>
    public const string HiddenPanelTag = "HiddenInformation";

    public static MenuController Build()
    {
        var screen = new SceneObject("Menu");
        var menu = screen.Add(new MenuController { self = screen });
        Picture(screen, "ui/backdrop/menu", 0, 0, Backdrop);
        Logo(screen);
        menu.Intro = AddTitleCharacter(screen);

        Button(screen, Kind.LevelSelect, "green", "play", PlayPlace.X, PlayPlace.Y, Front, PlayScale);

        // The exit button opens the dialogue even while the settings row is up; the back key closes the row first.
        Button(screen, Kind.ExitCancel, "coral", "exit", ScreenExtent.Left + CornerInset, ScreenExtent.Top - CornerInset, Front).Owner.Name = "Exit";
        Button(screen, Kind.Settings, "blue", "settings", ScreenExtent.Left + CornerInset, ScreenExtent.Bottom + CornerInset, Front);
        ServicesColumn(screen);
        if (RateButton.IsOffered)
            RateButton.Build(screen, ScreenExtent.Right - CornerInset, ScreenExtent.Top - CornerInset, Front);
        Promo(screen);
        menu.SettingsMenu = SettingsRow(screen, menu.MenuShift);
        menu.ExitDialogue = ExitDialogue(screen, menu.dialogueHiddenPos);
        return menu;
    }

    /// <summary>
    /// The title, as large as it can be between the corner buttons. It carries the tag that the developer panel's tap
    /// gesture looks for, and a trigger over its picture that finds the taps.
    /// </summary>
    private static void Logo(SceneObject screen)
    {
        var logo = Picture(screen, "ui/logo", LogoPlace.X, LogoPlace.Y, Front);
        var room = 2 * (ScreenExtent.Right - CornerInset - ButtonSize / 2 - LogoClearance);
        logo.Owner.Scaled(MathF.Min(LogoScale, room / logo.Sprite!.Size.X));
        logo.Owner.Tag = HiddenPanelTag;
        var picture = logo.Sprite.Bounds;
        logo.Owner.Add(new BoxCollider { Size = picture.Size, Offset = picture.Center, IsTrigger = true });
    }

    /// <summary>
    /// The promo strip between the fox and the right edge, and the more-games button in the corner below it, both smaller
    /// where the screen is narrow.
    /// </summary>
    private static void Promo(SceneObject screen)
    {
        var room = ScreenExtent.Right - PromoInset - (FoxPlace.X + PromoFoxClearance);
        var x = ScreenExtent.Right - PromoInset - MathF.Min(room, PromoStrip.Size.X) / 2;
        PromoStrip.Build(screen, x, PromoHeight, Front, MathF.Min(1, room / PromoStrip.Size.X));
        if (PromoStrip.HasStore)
            Button(screen, Kind.MoreGames, "violet", "more-games", x, ScreenExtent.Bottom + CornerInset, Front, MathF.Min(1, room / ButtonSize));
    }

    /// <summary>
    /// The leaderboard and achievement buttons, spaced evenly down the left edge between the exit and settings buttons,
    /// clear of the settings row that rises beside the settings button.
    /// </summary>
    private static void ServicesColumn(SceneObject screen)
    {
        var x = ScreenExtent.Left + CornerInset;
        var (top, bottom) = (ScreenExtent.Top - CornerInset, ScreenExtent.Bottom + CornerInset);
        var step = (top - bottom) / 3;
        ServicesButton(screen, Kind.LeaderBoard, "leaderboard", x, top - step, Front, ServicesScale);
        ServicesButton(screen, Kind.Achievements, "achievements", x, bottom + step, Front, ServicesScale);
    }

    /// <summary>The title character: the skater on its board, in front of the backdrop and behind the buttons.</summary>
    private static SkeletonAnimation AddTitleCharacter(SceneObject screen)
    {
        var fox = new SceneObject("TitleCharacter", screen).At(FoxPlace.X, FoxPlace.Y).Scaled(FoxScale);
        return fox.Add(new SkeletonAnimation { SkeletonName = "skater", SortingOrder = Front - 1 });
    }

    /// <summary>The switches beside the settings button, placed one <paramref name="shift"/> below where they show.</summary>
    private static SceneObject SettingsRow(SceneObject screen, float shift)
    {
        var row = new SceneObject("Settings", screen);
        var (x, y) = (ScreenExtent.Left + CornerInset + SwitchSpacing, ScreenExtent.Bottom + CornerInset - shift);
        Switch(row, Kind.Vibro, "vibration", x, y, Front, SwitchScale);
        Switch(row, Kind.SwapControls, "swap", x + SwitchSpacing, y, Front, SwitchScale);
        SettingsDialogue.AddOpener(row, SettingsDialogue.Build(screen), x + 2 * SwitchSpacing, y, Front, SwitchScale);
        SoundSwitch.Build(row, x + 3 * SwitchSpacing, y, Front, SwitchScale);
        return row;
    }

    /// <summary>The exit dialogue: yes and no under the exit sign, with a cover that keeps touches off the menu behind it.</summary>
    private static SceneObject ExitDialogue(SceneObject screen, float hiddenHeight)
    {
        var dialogue = new SceneObject("ExitDialogue", screen).At(0, hiddenHeight, DialogueDepth);
        var cover = new SceneObject("Cover", dialogue);
        Area(cover, new Vector2(4 * ScreenExtent.Width, ScreenExtent.Height));
        cover.Add<TapButton>();

        Picture(dialogue, "ui/panel/board", 0, 0, DrawOrder.ExitDialogue, DialogueScale);
        Picture(dialogue, "ui/icon/exit", 0, DialogueButtonGap, DrawOrder.ExitDialogue + 1, 1.4f);
        var yes = Button(dialogue, Kind.ExitSubmit, "green", "yes", -DialogueButtonGap, -DialogueButtonGap, DrawOrder.ExitDialogue + 1);
        var no = Button(dialogue, Kind.ExitCancel, "coral", "no", DialogueButtonGap, -DialogueButtonGap, DrawOrder.ExitDialogue + 1);
        yes.Owner.LocalPosition = yes.Owner.LocalPosition with { Z = DialogueButtonDepth };
        no.Owner.LocalPosition = no.Owner.LocalPosition with { Z = DialogueButtonDepth };
        return dialogue;
    }
}
