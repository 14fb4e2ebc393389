namespace Qor;

/// <summary>The older settings dialogue; it is a <see cref="DialoguePanel"/> under another name, which new scenes use instead.</summary>
public class SettingsPanel : DialoguePanel
{
    /// <summary>The dialogue was shown (true) or hidden.</summary>
    public event Action<bool> OnSettingsShown
    {
        add => OnVisibleChanged += value;
        remove => OnVisibleChanged -= value;
    }
}
