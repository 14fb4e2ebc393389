using static Languages;

namespace Qor.Localization;

/// <summary>A toggle of the language menu: switching it on makes its language current.</summary>
public class LangToggle : ToggleButton
{
    public Language lang;

    // The toggle of the current language is switched on in the first frame, which must not count as a choice.
    [NotCopied] private bool initialized;

    protected override void OnCreate()
    {
        if (IsAvailable(lang))
            base.OnCreate();
        else
            Owner.Active = false;
    }

    protected override void OnStart()
    {
        if (GetLanguage() == lang)
            SetToggle(true);
        initialized = true;
    }

    protected override void OnValueChanged(bool value)
    {
        if (initialized && value)
            SetLanguage(lang);
    }
}
