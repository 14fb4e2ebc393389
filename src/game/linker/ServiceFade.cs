namespace Qor.Linker;

/// <summary>The component of the "FadeScreen" template.</summary>
public sealed class ServiceFade : Qor.ServiceFade;
