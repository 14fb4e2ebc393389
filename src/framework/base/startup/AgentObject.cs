namespace Qor;

/// <summary>A service of which there is one: the first instance publishes itself, and any other removes itself.</summary>
public abstract class AgentObject<T> : Component where T : AgentObject<T>
{
    /// <summary>The live instance, or null.</summary>
    public static T? agent { get; protected set; }

    public static implicit operator bool([NotNullWhen(true)] AgentObject<T>? instance) => instance is not null;

    /// <summary>Makes sure that the agent exists, on the service host unless a scene has placed one.</summary>
    [MemberNotNull(nameof(agent))]
    public static T CheckAgent() => agent ??= ServiceContainer.Host.Add(Activator.CreateInstance<T>());

    /// <summary>Makes sure that the agent exists, from a template; false, with an error line, when there is no such template.</summary>
    [MemberNotNullWhen(true, nameof(agent))]
    public static bool CheckAgent(string path) => CheckAgent(path, ServiceContainer.Instantiate);

    /// <summary>Makes sure that the agent exists, from a UI template on the service canvas; false, with an error line, without one.</summary>
    [MemberNotNullWhen(true, nameof(agent))]
    public static bool CheckUIAgent(string path, bool add_beginning = false) =>
        CheckAgent(path, template => ServiceContainer.InstantiateUI(template, add_beginning));

    /// <summary>Destroys an object after a delay, unless it is the service host.</summary>
    public static void Destroy(SceneObject target, float delay = 0)
    {
        if (target == ServiceContainer.Host)
            Log.Error("It is impossible to destroy a service container!");
        else
            target.Destroy(delay);
    }

    /// <summary>Destroys a component after a delay.</summary>
    public static void Destroy(Component target, float delay = 0) => target.Remove(delay);

    protected override void OnCreate()
    {
        if (agent is null || agent == this)
        {
            agent = (T)this;
            return;
        }

        // Removal waits for the end of the frame, and a duplicate must not do the agent's work until then.
        Enabled = false;
        Remove();
    }

    protected override void OnDestroy()
    {
        if (agent == this)
            agent = null;
    }

    [MemberNotNullWhen(true, nameof(agent))]
    private static bool CheckAgent(string path, Func<SceneObject, SceneObject> instantiate)
    {
        if (agent is not null)
            return true;

        if (Resources.Load<SceneObject>(path) is { } template)
            instantiate(template);
        else
            Log.Error($"{typeof(T).FullName}: Prefab not found to path {path}");

        // A template without the agent's component publishes nothing, and the caller must not take the agent for granted.
        return agent is not null;
    }
}
