namespace Qor.Linker;

/// <summary>The game's name for <see cref="Localization.SlidingPanel"/>, which its scenes refer to.</summary>
public class SlidingPanel : Localization.SlidingPanel;
