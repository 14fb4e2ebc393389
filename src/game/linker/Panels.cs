namespace Qor.Linker;

/// <summary>The component of the "WarningPanel" template.</summary>
public sealed class WarningPanel : Qor.WarningPanel;

/// <summary>The component of the "ServiceMessage" template.</summary>
public sealed class ServiceMessage : Qor.ServiceMessage;

/// <summary>The game's name for <see cref="Qor.QuitMenu"/>.</summary>
public sealed class QuitMenu : Qor.QuitMenu;

/// <summary>The game's name for <see cref="Qor.CanvasBlocker"/>.</summary>
public sealed class CanvasBlocker : Qor.CanvasBlocker;
