namespace Qor.Linker;

/// <summary>The component of the "WarningPanel" template.</summary>
public sealed class WarningPanel : Qor.WarningPanel;

/// <summary>The component of the "ServiceMessage" template.</summary>
public sealed class ServiceMessage : Qor.ServiceMessage;
