namespace Qor.Linker;

/// <summary>The game's name for <see cref="Qor.PointerClickHandler"/>, which its scenes refer to.</summary>
public sealed class PointerClickHandler : Qor.PointerClickHandler;

/// <summary>The class of the stored "ProjectSettings" asset.</summary>
public sealed class ProjectSettingsContainer : QorSettingsData;

/// <summary>The game's name for the editor-only settings.</summary>
public sealed class EditorQorSettingsData : Qor.EditorQorSettingsData;
