using System.Collections;
using System.Globalization;

namespace Qor.SceneManagement;

/// <summary>An engine scene operation as a loadable, so that a transition waits for it; the object is its own routine.</summary>
public sealed class LoadableAsyncOperation : ILoadable, IEnumerator
{
    private readonly SceneOperation? operation;
    private readonly string hashCode;
    private bool disposed;

    public LoadableAsyncOperation(SceneOperation? operation)
    {
        this.operation = operation;
        hashCode = operation?.GetHashCode().ToString(CultureInfo.InvariantCulture) ?? "";
        disposed = operation == null;
    }

    public string identifier => hashCode;

    public bool isDone => disposed || operation!.IsDone;

    public float progress => operation?.Progress ?? 1;

    public object? Current => null;

    public string? GetProgressBytesString() => null;

    public bool MoveNext() => !disposed && !operation!.IsDone;

    public void Reset() => disposed = false;

    public void Dispose() => disposed = true;

    public IEnumerator GetEnumerator() => this;

    /// <summary>Calls back when the operation is done; at once when this wrapper is disposed.</summary>
    public LoadableAsyncOperation OnComplete(Action<SceneOperation?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (disposed)
            onComplete(operation);
        else
            operation!.Completed += done => onComplete(done);
        return this;
    }

    /// <summary>Queues the operation for the next transition.</summary>
    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }
}

/// <summary>Scene operations as loadables.</summary>
public static class LoadableExtensions
{
    /// <summary>Calls back when the operation is done: at once, with a spent wrapper, when it is done already.</summary>
    public static LoadableAsyncOperation OnComplete(this SceneOperation operation, Action<SceneOperation?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!operation.IsDone)
            return new LoadableAsyncOperation(operation).OnComplete(callback);
        callback(operation);
        return new LoadableAsyncOperation(null);
    }
}
