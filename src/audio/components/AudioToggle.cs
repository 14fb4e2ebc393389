using Qor.Audio;

namespace Qor;

/// <summary>A settings toggle that is on while its feature is off: the music, every sound, or vibration.</summary>
public class AudioToggle : ToggleButton
{
    /// <summary>What a toggle switches.</summary>
    public enum Toggles
    {
        Music = 0,
        Sounds = 1,
        Vibro = 2,
    }

    public Toggles ToggleType;

    /// <summary>Whether the toggle reacts to changes; false while it is being set from the current state.</summary>
    [NotCopied] public bool active;

    /// <summary>Shows the current state without acting on it.</summary>
    public void SetValues()
    {
        active = false;
        SetToggle(ToggleType switch
        {
            Toggles.Music => AudioController.GetGroup(StreamGroup.MUSIC).IsMuted(),
            Toggles.Sounds => AudioControllerBase.IsMuted(),
            _ => !Vibration.IsEnabled(),
        });
        active = true;
    }

    protected override void OnCreate()
    {
        // The music has no switch of its own in this game: the sound switch silences it with everything else.
        bool hidden = ToggleType == Toggles.Music || (ToggleType == Toggles.Vibro && !Vibration.IsAllowPlatform(App.Platform));
        if (hidden)
            Owner.Active = false;
        else
            base.OnCreate();
    }

    protected override void OnEnable() => SetValues();

    protected override void OnValueChanged(bool value)
    {
        if (!active)
            return;

        switch (ToggleType)
        {
            case Toggles.Music:
                foreach (var group in AudioControllerBase.GetGroups(true) ?? [])
                    group.Mute(value, true);
                break;
            case Toggles.Sounds:
                AudioControllerBase.Mute(value, true);
                break;
            default:
                Vibration.SetEnabled(!value, true);
                break;
        }
    }
}
