/// <summary>The one-line status text: white letters with a dark rim on a rounded strip near the bottom of the screen.</summary>
public static class ServiceMessageTemplate
{
    private static readonly Vector2 StripSize = new(560, 54);
    /// <summary>
    /// The offset counts from the parent's bottom centre with Y pointing up, so a larger Y lifts
    /// the strip.
    /// </summary>
    private static readonly Vector2 StripPlace = new(0, 24);
    private static readonly Color StripColor = new(0.11f, 0.15f, 0.31f, 0.8f);
    private const float FontSize = 26;
    private const float Outline = 2;

    /// <summary>Builds the template.</summary>
    public static SceneObject Create()
    {
        var root = Template.Create(Qor.ServiceMessage.TemplateName);
        root.Add(new UiRect()).Anchored(Align.LowerCenter, StripSize, StripPlace);
        root.Add(new Image { Sprite = Art.Sprite(PanelLook.Pill), Type = ImageType.Sliced, Color = StripColor, RaycastTarget = false });

        var text = new SceneObject("Text", root);
        // The margins leave the text 560 - 48 = 512 by 54 - 8 = 46 units, which keeps the letters
        // off the strip's rounded ends.
        text.Add(new UiRect()).Stretched(new Border(24, 4, 24, 4));
        // The font size may fall from 26 to 13 to fit that space, so a long message shrinks before
        // it runs out of room.
        var label = text.Add(new Label
        {
            Color = Color.White,
            FontSize = FontSize,
            Alignment = Align.MiddleCenter,
            Bold = true,
            BestFit = true,
            MinSize = FontSize / 2,
            MaxSize = FontSize,
            OutlineWidth = Outline,
            OutlineColor = PanelLook.Ink,
            RaycastTarget = false,
        });
        // The component takes the label by reference, so the label has to be built first.
        root.Add(new Qor.Linker.ServiceMessage { message = label });
        return root;
    }
}
