namespace Qor.Linker;

/// <summary>The game's name for <see cref="Localization.LanguageTextKey"/>, which its scenes refer to.</summary>
public class LanguageTextKey : Localization.LanguageTextKey;
