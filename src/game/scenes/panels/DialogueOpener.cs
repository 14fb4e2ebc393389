/// <summary>A scene button that opens a dialogue when a touch that began on it ends; it shows its pressed face meanwhile.</summary>
public sealed class DialogueOpener : InputBase
{
    /// <summary>
    /// The size the dialogue grows from as it opens. A child taps where the buttons are about to be, before the growth
    /// has ended; grown from nothing, they would lie far from their places then, and the tap would land on the board
    /// beside them. From this size every button of the board covers its own final middle from the first frame on.
    /// </summary>
    public const float GrowFrom = 0.9f;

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
        if (Owner.Get<TouchArea>()?.Contains(point) == true && dialogue != null)
            Open(dialogue);
        return true;
    }

    public override bool OnTouchExit(Vector2 point)
    {
        DropFocus();
        face?.Sprite = up;
        return true;
    }

    // The dialogue grows to its full size from its current one, which is nothing while it is hidden and less on its way
    // out; either way it starts no smaller than the size its buttons need to be found.
    private static void Open(Qor.DialoguePanel dialogue)
    {
        if (dialogue.pannel?.Owner is { } body && body.LocalScale.X < GrowFrom)
            body.LocalScale = new Vector2(GrowFrom);
        dialogue.ShowPannel(true, true);
    }
}
