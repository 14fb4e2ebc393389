using Qor;

public abstract partial class ScrollingMenu
{
    /// <summary>Heard when a tap opens a page's location or level.</summary>
    public AudioClip? ClickSound;

    protected void PlayClick()
    {
        if (ClickSound != null)
            AudioController.PlaySound(ClickSound, StreamGroup.FX, 1, false);
    }
}
