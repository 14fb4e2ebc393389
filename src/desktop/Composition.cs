using System.Reflection;

namespace Tumbolino.Desktop;

/// <summary>Puts the whole application together, for the window and for the headless tests alike.</summary>
public static class Composition
{
    public static AppDefinition Define()
    {
        var app = TumbolinoApp.Define();
        app.Assemblies.Add(Assembly.Load("Tumbolino.DevPanel"));
        app.Assemblies.Add(Assembly.Load("Tumbolino.Android"));
        return app;
    }
}
