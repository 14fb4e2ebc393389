namespace Qor.Linker;

/// <summary>The game's name for <see cref="Qor.Alignment"/>.</summary>
public class Alignment : Qor.Alignment;

/// <summary>The game's name for <see cref="Qor.SmartAspectRatio"/>.</summary>
public class SmartAspectRatio : Qor.SmartAspectRatio;
