namespace WeatherPlugin;

/// <summary>
/// Base of the components that show the weather: each applies the current conditions at once when it is enabled, and
/// follows every new set with a short transition while it stays enabled.
/// </summary>
public abstract class EnvironmentBase : Component
{
    /// <summary>Applies the current conditions without a transition.</summary>
    public virtual void Init()
    {
        if (Conditions is { } conditions)
            OnWeatherChaged(conditions);
    }

    /// <summary>Follows a new set of conditions.</summary>
    public virtual void OnWeatherChaged(WeatherConditions cond)
    {
    }

    /// <summary>What is in force, or null in a scene without a weather controller.</summary>
    protected static WeatherConditions? Conditions => WeatherController.Instance?.GetCurrentConditions();

    /// <summary>A time below 0 stands for the component's own transition time.</summary>
    protected static float TransitionOf(float t, float own) => t < 0 ? own : t;

    protected override void OnEnable()
    {
        Init();
        WeatherController.OnWeatherChaged += OnWeatherChaged;
    }

    protected override void OnDisable() => WeatherController.OnWeatherChaged -= OnWeatherChaged;
}
