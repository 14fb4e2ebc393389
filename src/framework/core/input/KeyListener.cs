using Qor.SceneManagement;

namespace Qor;

/// <summary>The one watcher of hardware keys (Escape unless more are added). It is idle while a scene transition runs.</summary>
public sealed class KeyListener : AgentObject<KeyListener>
{
    private static readonly LinkedList<Key> keys_to_check = new([Key.Escape]);
    private static SafeEvent<Action<Key>>? on_key_pressed;

    /// <summary>A watched key went down; every subscriber hears every watched key.</summary>
    public static event Action<Key> OnKeyPressed
    {
        add
        {
            var listener = CheckAgent();
            on_key_pressed += value;
            listener.Enabled = true;
        }
        remove
        {
            on_key_pressed -= value;
            if (on_key_pressed is not { Count: > 0 } && agent != null)
                agent.Enabled = false;
        }
    }

    /// <summary>Watches a key, and subscribes the call when one is given.</summary>
    public static void AddKey(Key key, Action<Key>? call = null)
    {
        if (keys_to_check.Count == 0 && agent != null && (call != null || on_key_pressed is { Count: > 0 }))
            agent.Enabled = true;
        if (!keys_to_check.Contains(key))
            keys_to_check.AddLast(key);
        if (call != null)
            OnKeyPressed += call;
    }

    /// <summary>Stops watching a key.</summary>
    public static void RemoveKey(Key key)
    {
        keys_to_check.Remove(key);
        if (keys_to_check.Count == 0 && agent != null)
            agent.Enabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (on_key_pressed is not { Count: > 0 })
            Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (SceneLoaderBase.IsLoadingLevel() || on_key_pressed == null)
            return;

        // A subscriber may watch another key while it hears one, so the walk goes node by node and takes in what is appended.
        for (var node = keys_to_check.First; node != null; node = node.Next)
        {
            if (Input.WasPressed(node.Value))
                on_key_pressed.Invoke(node.Value);
        }
    }
}
