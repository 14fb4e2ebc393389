using System.Collections;

namespace Qor.SceneManagement;

/// <summary>
/// A resource that loads once: behind the next transition, at once on the persistent routine host, or for transitions
/// into the scenes that depend on it (as an offer that queues it).
/// </summary>
public abstract partial class LoadableObject(string identifier) : ILoadable, ISceneOffer
{
    private const int OfferPriority = 40;

    private static readonly LinkedList<LoadableObject> async_load_objects = new();

    protected bool loadPrepared;
    protected Routine? routine;

    /// <summary>The scenes that need the resource; null when it is tied to none, empty for every scene.</summary>
    protected ICollection<string>? dependent_scenes;

    /// <summary>The expected size in bytes, or 0.</summary>
    protected long content_length;

    public string identifier { get; set; } = identifier;

    public bool isDone { get; protected set; }

    public abstract float progress { get; }

    public int priority => OfferPriority;

    /// <summary>Queues the resource for the next transition.</summary>
    public LoadableObject LoadForNextScene()
    {
        if (isDone || loadPrepared)
            Log.Error("LoadableObject already loaded, but you try call LoadForNextScene().");
        else
            SceneLoaderBase.AddLoadable(this);
        return this;
    }

    /// <inheritdoc cref="LoadForNextScene"/>
    public LoadableObject Preload() => LoadForNextScene();

    /// <inheritdoc cref="LoadForNextScene"/>
    public LoadableObject SetNecessaryAll() => LoadForNextScene();

    /// <summary>Starts loading now on the persistent routine host, unless it has started or one of the same name loads.</summary>
    public LoadableObject LoadAsync()
    {
        if (isDone || loadPrepared || FindAsync(identifier) != null)
            return this;
        async_load_objects.AddLast(this);
        routine = CoroutineHandler.Start(GetEnumerator());
        return this;
    }

    /// <summary>Queues the resource; outside the start scene it also starts loading at once.</summary>
    public LoadableObject LoadOnZeroScene()
    {
        LoadForNextScene();
        if (Stage.ActiveScene.BuildIndex != 0)
            LoadAsync();
        return this;
    }

    /// <summary>Ties the resource to scenes: it loads behind the transitions into them (an empty collection: into any).</summary>
    public LoadableObject SetNecessaryFor(ICollection<string> scenes)
    {
        if (isDone)
            return this;

        string target = SceneLoaderBase.GetTargetSceneName();
        bool transitionUnderWay = target != SceneLoaderBase.GetCurrentSceneName();
        if (transitionUnderWay && (scenes.Count == 0 || scenes.Contains(target)))
        {
            SceneLoaderBase.AddLoadable(this);
            if (dependent_scenes != null)
                SceneLoaderBase.RemoveOffer(this);
        }
        else if (dependent_scenes == null)
        {
            // Tied first, since an untied object is an invalid offer.
            dependent_scenes = scenes;
            SceneLoaderBase.AddOffer(this);
        }

        dependent_scenes = scenes;
        return this;
    }

    /// <summary>Unties the resource from every scene and transition.</summary>
    public LoadableObject ClearNecessaryAll()
    {
        if (isDone)
            return this;
        SceneLoaderBase.RemoveOffer(this);
        SceneLoaderBase.RemoveLoadable(this);
        dependent_scenes = null;
        return this;
    }

    /// <summary>Whether the identifier is a well-formed https address.</summary>
    public bool IsValidURL()
    {
        try
        {
            return Uri.TryCreate(identifier, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
                && Uri.IsWellFormedUriString(identifier, UriKind.Absolute);
        }
        catch (Exception)
        {
            return false;
        }
    }

    public virtual string? GetProgressBytesString() =>
        content_length == 0 ? "" : BytesToString((long)(progress * content_length), content_length);

    /// <summary>Ends the resource as done, without loading it.</summary>
    public virtual void Dispose()
    {
        isDone = true;
        routine = null;
    }

    /// <summary>Stops the newest loading resource of that identifier, and drops it from the next transition.</summary>
    public static void AbortLoad(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return;

        if (FindAsync(identifier, newest: true) is { } loading)
        {
            loading.routine?.Stop();
            loading.Dispose();
            async_load_objects.Remove(loading);
        }

        SceneLoaderBase.RemoveLoadable(identifier);
    }

    /// <summary>The step routine, whoever drives it: the first driver does the work, any other waits for it.</summary>
    public IEnumerator GetEnumerator()
    {
        if (loadPrepared)
        {
            while (!isDone)
                yield return null;
            yield break;
        }

        isDone = false;
        loadPrepared = true;
        yield return new GuardedRoutine(GetInstruction());
        isDone = true;
        async_load_objects.Remove(this);
        routine = null;
    }

    /// <summary>The work itself.</summary>
    protected abstract IEnumerator GetInstruction();

    private static LoadableObject? FindAsync(string identifier, bool newest = false)
    {
        for (var node = newest ? async_load_objects.Last : async_load_objects.First; node != null; node = newest ? node.Previous : node.Next)
        {
            if (node.Value.identifier == identifier)
                return node.Value;
        }

        return null;
    }
}
