using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Probe;

/// <summary>
/// An application whose first scene draws where the finger is and writes down every input it gets; its second saves
/// preferences without pause.
/// </summary>
public static class ProbeApp
{
    public const string SceneName = "Probe";

    public static int Main(string[] args) => DesktopApp.Run(args, Define, Repository.BuiltContent);

    public static AppDefinition Define()
    {
        var app = new AppDefinition { Name = "Probe", Identifier = "com.example.probe" };
        app.Assemblies.Add(typeof(ProbeApp).Assembly);
        app.Scenes[SceneName] = () => new SceneObject("Recorder").Add<InputRecorder>();
        app.Scenes[PreferenceSaver.SceneName] = () => new SceneObject("Saver").Add<PreferenceSaver>();
        return app;
    }
}
