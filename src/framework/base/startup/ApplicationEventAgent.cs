namespace Qor;

/// <summary>Relays the application's pause, focus and quit to code that is no component.</summary>
public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    private static SafeEvent<Action<bool>>? applicationPause;
    private static SafeEvent<Action<bool>>? applicationFocus;
    private static SafeEvent<Action>? applicationQuit;

    /// <summary>The application went to the background (true) or came back.</summary>
    public static event Action<bool> OnPause
    {
        add => Subscribe(ref applicationPause, value);
        remove => applicationPause -= value;
    }

    /// <summary>The application gained (true) or lost the focus.</summary>
    public static event Action<bool> OnFocus
    {
        add => Subscribe(ref applicationFocus, value);
        remove => applicationFocus -= value;
    }

    /// <summary>The application is ending; the preferences are saved afterwards.</summary>
    public static event Action OnQuit
    {
        add => Subscribe(ref applicationQuit, value);
        remove => applicationQuit -= value;
    }

    protected override void OnApplicationPause(bool paused) => applicationPause?.Invoke(paused);

    protected override void OnApplicationFocus(bool focused) => applicationFocus?.Invoke(focused);

    protected override void OnApplicationQuit()
    {
        applicationQuit?.Invoke();
        Preferences.Save();
    }

    private static void Subscribe<TCall>(ref SafeEvent<TCall>? list, TCall call) where TCall : class
    {
        CheckAgent();
        list += call;
    }
}
