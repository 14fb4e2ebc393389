using Qor;

/// <summary>
/// The sound switch of the settings row: a toggle on a small canvas in the world, so that it rides with the row. It is
/// green while the game can be heard and turns grey, for good, when the player mutes everything.
/// </summary>
public static class SoundSwitch
{
    /// <summary>World units per canvas unit.</summary>
    private const float CanvasUnit = 0.01f;

    public static AudioToggle Build(SceneObject row, float x, float y, int order, float scale)
    {
        var side = ScreenParts.ButtonSize / CanvasUnit;
        var root = new SceneObject("Sound", row).At(x, y).Scaled(CanvasUnit * scale);
        root.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = order }).Rect.SizeDelta = new Vector2(side);

        var button = new SceneObject("Switch", root);
        button.Add<UiRect>().Stretched();
        button.Add(new Image { Sprite = Art.Sprite("ui/button/on-up") });
        var muted = Picture(button, "ui/button/off-up", side);
        Picture(button, "ui/icon/sound", side * ScreenParts.IconScale);

        // The toggle is on while everything is muted, so its mark is the grey face.
        button.Add(new Toggle { Checkmark = muted });
        button.Add<ButtonClickSound>();
        return button.Add(new AudioToggle { ToggleType = AudioToggle.Toggles.Sounds });
    }

    private static Image Picture(SceneObject parent, string sprite, float side)
    {
        var picture = new SceneObject(sprite, parent);
        picture.Add<UiRect>().Anchored(Align.MiddleCenter, new Vector2(side));
        return picture.Add(new Image { Sprite = Art.Sprite(sprite) });
    }
}
