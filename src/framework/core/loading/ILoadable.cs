using System.Collections;

namespace Qor.SceneManagement;

/// <summary>A resource that loads behind the covered screen; enumerating it gives the routine that does the work.</summary>
public interface ILoadable : IEnumerable, IDisposable
{
    /// <summary>The unique key in the loader's list.</summary>
    string identifier { get; }

    bool isDone { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }

    /// <summary>The bytes loaded so far for the status line, or nothing when no bytes are counted.</summary>
    string? GetProgressBytesString();
}
