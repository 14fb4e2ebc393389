namespace Qor.SceneManagement;

/// <summary>How a scene change looks.</summary>
public enum TransitionMethod
{
    /// <summary>As the project settings say.</summary>
    Default = 0,

    /// <summary>A fade with the loading indicator; pending resources load behind it.</summary>
    Tween = 1,

    /// <summary>No fade; the fade's receivers are only notified.</summary>
    None = 2,
}
