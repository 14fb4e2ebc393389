namespace Qor;

/// <summary>The one scene object that outlives all scenes and hosts the services, with a canvas for service UI.</summary>
public static class ServiceContainer
{
    /// <summary>The service canvas draws above every scene canvas of a lower order.</summary>
    public const int canvas_sorting_order = 32766;

    private const string EventSystemName = "EventSystem";
    private const string CanvasName = "ServiceCanvas";

    private static SceneObject? container;
    private static SceneObject? canvas_container;

    /// <summary>The host, built when it is first needed and again should it ever be destroyed.</summary>
    public static SceneObject Host => container.IsAlive() ? container : CreateHost();

    /// <summary>The parent of service UI, under the host, so that the UI survives scene loads.</summary>
    public static SceneObject Canvas => canvas_container.IsAlive() ? canvas_container : CreateCanvas();

    /// <summary>Adds a service to the host.</summary>
    public static T AddComponent<T>() where T : Component, new() => Host.Add<T>();

    /// <summary>Copies a template under the host, keeping its local placement.</summary>
    public static SceneObject Instantiate(SceneObject template) => Template.Copy(template, Host);

    /// <summary>Copies a UI template onto the service canvas; at the beginning, it is drawn beneath its siblings.</summary>
    public static SceneObject InstantiateUI(SceneObject template, bool add_beginning = false)
    {
        var instance = Template.Copy(template, Canvas);
        if (add_beginning)
            instance.SiblingIndex = 0;
        return instance;
    }

    private static SceneObject CreateHost()
    {
        if (!FrameLoop.OnMainThread)
            throw new InvalidOperationException("The service host can only be created on the main thread.");

        container = new SceneObject(nameof(ServiceContainer));
        container.KeepAcrossScenes();

        // The engine's input reaches every object without a module; the object stays as the place where UI input is set up.
        _ = new SceneObject(EventSystemName, container);
        return container;
    }

    private static SceneObject CreateCanvas()
    {
        var canvas = CanvasConstructor.CreateCanvas(CanvasName, CanvasMode.ScreenOverlay, out _);
        canvas.SortingOrder = canvas_sorting_order;
        canvas_container = canvas.Owner;
        canvas_container.SetParent(Host);
        return canvas_container;
    }
}
