namespace Qor;

/// <summary>The one scene object that outlives all scenes and hosts the services.</summary>
public static partial class ServiceContainer
{
    private static SceneObject? container;

    /// <summary>The host, built when it is first needed and again should it ever be destroyed.</summary>
    public static SceneObject Host => container.IsAlive() ? container : CreateHost();

    /// <summary>Adds a service to the host.</summary>
    public static T AddComponent<T>() where T : Component, new() => Host.Add<T>();

    /// <summary>Copies a template under the host.</summary>
    public static SceneObject Instantiate(SceneObject template) => Template.Copy(template, Host);

    private static SceneObject CreateHost()
    {
        if (!FrameLoop.OnMainThread)
            throw new InvalidOperationException("The service host can only be created on the main thread.");

        container = new SceneObject(nameof(ServiceContainer));
        container.KeepAcrossScenes();
        return container;
    }
}
