/// <summary>A scene button that opens a dialogue when a touch that began on it ends; it shows its pressed face meanwhile.</summary>
public sealed class DialogueOpener : InputBase
{
    public Qor.DialoguePanel? dialogue;
    public SpriteRenderer? face;
    public Sprite? up;
    public Sprite? down;

    public override bool OnTouchDown(Vector2 point)
    {
        TakeFocus();
        face?.Sprite = down;
        return true;
    }

    public override bool OnTouchUp(Vector2 point)
    {
        DropFocus();
        face?.Sprite = up;

        // A finger that slid off the button before it lifted has changed its mind.
        if (Owner.Get<TouchArea>()?.Contains(point) == true)
            dialogue?.ShowPannel(true, true);
        return true;
    }

    public override bool OnTouchExit(Vector2 point)
    {
        DropFocus();
        face?.Sprite = up;
        return true;
    }
}
