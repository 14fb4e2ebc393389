namespace Qor.Linker;

/// <summary>The component of the "WarningPanel" template.</summary>
public sealed class WarningPanel : Qor.WarningPanel;

/// <summary>The component of the "ServiceMessage" template.</summary>
public sealed class ServiceMessage : Qor.ServiceMessage;

/// <summary>The game's name for <see cref="Qor.QuitMenu"/>.</summary>
public sealed class QuitMenu : Qor.QuitMenu;

/// <summary>The game's name for <see cref="Qor.CanvasBlocker"/>.</summary>
public sealed class CanvasBlocker : Qor.CanvasBlocker;

/// <summary>The game's name for <see cref="Qor.DialoguePanel"/>.</summary>
public class DialoguePanel : Qor.DialoguePanel;

/// <summary>The game's name for the settings dialogue, which is a plain <see cref="Qor.DialoguePanel"/>.</summary>
public class SettingsPanel : Qor.DialoguePanel;

/// <summary>The game's name for <see cref="Qor.PausePanel"/>.</summary>
public class PausePanel : Qor.PausePanel;
