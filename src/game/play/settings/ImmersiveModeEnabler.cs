namespace Qor;

/// <summary>On Android, hides the navigation bar through the immersive-mode plugin and keeps it hidden when the game comes back.</summary>
public class ImmersiveModeEnabler : Component
{
    public const string plugin_class_name = "com.qorplugins.immersive.ImmersiveMode";

    /// <summary>Whether an enabler already lives; a later one removes its object.</summary>
    private static bool created;

    [NotCopied] private JavaObject? activity;
    [NotCopied] private JavaObject? javaObj;
    [NotCopied] private JavaClass? javaClass;
    [NotCopied] private bool paused;

    /// <summary>Asks the plugin to hide the navigation bar, on the activity's UI thread.</summary>
    public void HideNavigationBar()
    {
        lock (this)
        {
            CallJava(() =>
            {
                activity = JavaBridge.CurrentActivity;
                if (activity == null)
                    return;

                javaClass = new JavaClass(plugin_class_name);
                javaObj = javaClass.Call<JavaObject?>("instance");
                if (javaObj != null)
                    RunOnUiThread(() => javaObj.Call("EnableImmersiveMode", activity));
            });
        }
    }

    /// <summary>Pins the app to the screen.</summary>
    public void PinThisApp() => CallStatic("EnableAppPin");

    public void UnPinThisApp() => CallStatic("DisableAppPin");

    protected override void OnCreate()
    {
        if (!App.IsEditor)
            HideNavigationBar();

        if (created)
        {
            Owner.Destroy();
            return;
        }

        Owner.KeepAcrossScenes();
        created = true;
    }

    protected override void OnApplicationPause(bool paused) => this.paused = paused;

    protected override void OnApplicationFocus(bool focused)
    {
        // The system shows the bars again over a dialogue or after a return to the game.
        if (focused && javaObj != null && !paused)
            RunOnUiThread(() => CallStatic("ImmersiveModeFromCache"));
    }

    private void CallStatic(string method)
    {
        if (javaObj != null)
            CallJava(() => (javaClass ??= new JavaClass(plugin_class_name)).Call(method, activity));
    }

    private void RunOnUiThread(Action task) => CallJava(() => activity?.Call("runOnUiThread", new UiTask(task)));

    /// <summary>Only Android has the plugin; a missing or failing plugin leaves the bars as they are.</summary>
    private static void CallJava(Action call)
    {
        if (App.Platform != Platform.Android)
            return;

        try
        {
            call();
        }
        catch (JavaException e)
        {
            Utils.LogException(e, "ImmersiveModeEnabler");
        }
    }

    /// <summary>A task that the activity runs on its UI thread.</summary>
    private sealed class UiTask(Action task) : JavaProxy("java.lang.Runnable")
    {
        public void run() => task();
    }
}
