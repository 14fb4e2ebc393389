using Qor;
using Qor.SceneManagement;

namespace Tumbolino.Framework.Tests;

/// <summary>A small application for scene changes: an empty start scene, a few named scenes, the fade and the status line.</summary>
internal static class LoaderFixture
{
    public const string Menu = "menu";
    public const string Level = "level";
    public const string OfferScene = "offer";

    public static AppDefinition App(Action<QorSettingsData>? configure = null, bool withFade = true)
    {
        var settings = new QorSettingsData { first_scene_name = Menu, transition_duration = 0.5f };
        configure?.Invoke(settings);
        var app = new AppDefinition
        {
            Assemblies = { typeof(SceneLoaderBase).Assembly },
            Resources =
            {
                ["ProjectSettings"] = () => settings,
                [ServiceMessage.TemplateName] = MessageTemplate,
            },
        };
        if (withFade)
            app.Resources[ServiceFade.TemplateName] = FadeTemplate;
        app.Scenes.Add(SceneLoaderBase.zero_scene, () => { });
        foreach (var scene in new[] { Menu, Level, OfferScene })
            app.Scenes.Add(scene, () => _ = new SceneObject(scene + " root"));
        return app;
    }

    /// <summary>Starts in the start scene and runs until the first scene is shown, the loader free and the fade gone.</summary>
    public static TestGame StartInMenu(AppDefinition? app = null)
    {
        var game = new TestGame(app ?? App()).Start();
        game.RunUntil(() => SceneLoaderBase.IsSceneActive(Menu) && !SceneLoaderBase.IsLoadingLevel() && Uncovered);
        return game;
    }

    /// <summary>The fade's opacity as the player sees it: 0 while its object is off.</summary>
    public static float Cover => ServiceFade.agent is { } fade && fade.Owner.ActiveInHierarchy ? fade.Owner.Get<CanvasGroup>()!.Alpha : 0;

    /// <summary>Whether the fade's object is off, as it is once a fade to transparent has ended.</summary>
    public static bool Uncovered => ServiceFade.agent?.Owner.ActiveInHierarchy != true;

    public static SceneObject? Indicator => ServiceFade.agent?.Owner.Find("Indicator");

    private static SceneObject FadeTemplate()
    {
        var root = Template.Create(ServiceFade.TemplateName);
        root.Add(new UiRect()).Stretched();
        root.Add(new Image { Color = Color.Black });
        root.Add(new CanvasGroup());
        root.Add(new ProbeFade());
        new SceneObject("Indicator", root).Add(new UiRect());
        return root;
    }

    private static SceneObject MessageTemplate()
    {
        var root = Template.Create(ServiceMessage.TemplateName);
        root.Add(new UiRect());
        var message = root.Add(new ProbeMessage());
        message.message = root.Add(new Label());
        return root;
    }

    private sealed class ProbeFade : ServiceFade;

    private sealed class ProbeMessage : ServiceMessage;
}

/// <summary>Writes down what a test wants to know of a transition, in the order it happened.</summary>
internal sealed class TransitionLog : IFadeCallbackReceiver
{
    public List<string> Events { get; } = [];

    public List<float> Progress { get; } = [];

    public static TransitionLog Attach()
    {
        var log = new TransitionLog();
        ServiceFade.AddReceiver(log);
        SceneLoaderBase.OnScreenObscured += () => log.Events.Add("obscured");
        SceneLoaderBase.OnLoadProgressChange += log.Progress.Add;
        Stage.ActiveSceneChanged += (_, now) => log.Events.Add("active " + now.Name);
        return log;
    }

    public void OnScreenBeganToGetDark() => Events.Add("dark");

    public void OnScreenBecameFullyVisible() => Events.Add("visible");
}
