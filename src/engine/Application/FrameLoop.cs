namespace Tumbolino.Engine;

/// <summary>What a host calls: start once, then update sixty times a second and draw whenever it likes.</summary>
public static class FrameLoop
{
    private static float _physicsStepsOwed;
    private static bool _hasQuit;

    /// <summary>Whether the caller is on the thread that runs the frames.</summary>
    public static bool OnMainThread => MainThread is null || MainThread == Thread.CurrentThread;

    private static Thread? MainThread { get; set; }

    /// <summary>Gives the engine its host and application, without running any of the application's code.</summary>
    public static void Attach(IHost host, AppDefinition definition)
    {
        App.Host = host;
        App.Definition = definition;
    }

    /// <summary>
    /// Looks through the application's types for load-time methods on a worker, so that the search at the start finds
    /// the types loaded and their methods listed: a host calls it while it makes its window.
    /// </summary>
    public static Task LookAhead(AppDefinition definition)
    {
        var assemblies = definition.Assemblies.Distinct().ToArray();
        return Task.Run(() => LoadTimeAttribute.FindMethods(assemblies.SelectMany(assembly => assembly.GetTypes())));
    }

    /// <summary>Runs the load-time methods around the load of the start scene, by default the first of the build list.</summary>
    public static void Start(string? scene = null)
    {
        MainThread = Thread.CurrentThread;
        var methods = LoadTimeAttribute.FindMethods();
        LoadTimeAttribute.Run(methods, LoadPhase.BeforeFirstScene);
        if ((scene ?? App.Definition.Scenes.Keys.FirstOrDefault()) is { } name)
            Stage.LoadNow(name, SceneLoadMode.Single);
        else
            Stage.Create("Empty");
        LoadTimeAttribute.Run(methods, LoadPhase.AfterFirstScene);
    }

    /// <summary>Advances the game by one frame.</summary>
    public static void Update()
    {
        MainThread = Thread.CurrentThread;
        _physicsStepsOwed += Time.BeginFrame();
        Input.BeginFrame(App.Host.Input);
        UiInput.Dispatch();
        Http.DeliverAnswers();
        AudioListener.Advance();
        Stage.AdvanceOperations();
        Lifecycle.StartNewComponents();

        for (; _physicsStepsOwed >= 1; _physicsStepsOwed--)
            StepPhysics();

        Lifecycle.StartNewComponents();
        Dormancy.WakeNearView();
        Lifecycle.Updates.Run();
        Timers.FireDue();
        Tweens.Advance();
        Routine.ResumeAll(RoutinePhase.Update);

        Lifecycle.StartNewComponents();
        Lifecycle.LateUpdates.Run();
        Routine.ResumeAll(RoutinePhase.EndOfFrame);
        Lifecycle.DestroyDue();
        AudioListener.Flush();
    }

    /// <summary>Draws the current state through the host's renderer.</summary>
    public static void Draw() => RenderQueue.DrawAll(App.Host.Renderer);

    /// <summary>The window was minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        Lifecycle.Broadcast(Hook.ApplicationPause, paused);
        AudioListener.Suspend(paused);
    }

    /// <summary>The window gained or lost the focus.</summary>
    public static void SetFocused(bool focused) => Lifecycle.Broadcast(Hook.ApplicationFocus, focused);

    /// <summary>The application is about to end.</summary>
    public static void Quit()
    {
        if (_hasQuit)
            return;
        _hasQuit = true;
        Lifecycle.Broadcast(Hook.ApplicationQuit);
        Preferences.Save();
    }

    private static void StepPhysics()
    {
        Time.InPhysicsStep = true;
        Lifecycle.PhysicsSteps.Run();
        Tweens.Advance();
        Routine.ResumeAll(RoutinePhase.PhysicsStep);
        Physics.Step();
        Time.InPhysicsStep = false;
    }
}
