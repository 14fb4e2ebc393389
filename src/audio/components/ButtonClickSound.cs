using Qor.Audio;

namespace Qor;

/// <summary>The click of a button, heard during the game pause too, with a short buzz where the device vibrates.</summary>
public sealed class ButtonClickSound : Component, IPointerClickHandler
{
    private const long BuzzMilliseconds = 20;

    /// <summary>Plays the project's click sound on the effects group.</summary>
    public void Play()
    {
        AudioControllerBase.Play([QorSettings.settings.click_btn_sound]).IgnorePause(true).Group(AudioGroupSettings.FX).Start();
        Vibration.Vibrate(BuzzMilliseconds);
    }

    public void OnPointerClick(PointerEvent pointer) => Play();

    protected override void OnCreate()
    {
        // One click a tap: a second copy on the same object would double it.
        if (Owner.Get<ButtonClickSound>() != this)
            Remove();
    }
}
