using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Probe;

/// <summary>An application of one scene, which draws where the finger is and writes down every input it gets.</summary>
public static class ProbeApp
{
    public const string SceneName = "Probe";

    public static int Main(string[] args) => DesktopApp.Run(args, Define, Repository.BuiltContent);

    public static AppDefinition Define()
    {
        var app = new AppDefinition { Name = "Probe", Identifier = "com.example.probe" };
        app.Assemblies.Add(typeof(ProbeApp).Assembly);
        app.Scenes[SceneName] = () => new SceneObject("Recorder").Add<InputRecorder>();
        return app;
    }
}
