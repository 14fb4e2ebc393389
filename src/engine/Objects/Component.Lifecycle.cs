namespace Tumbolino.Engine;

internal enum Hook
{
    Create,
    Enable,
    Start,
    PhysicsStep,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    ApplicationPause,
    ApplicationFocus,
    ApplicationQuit,
}

public abstract partial class Component
{
    [NotCopied] private bool _created;
    [NotCopied] private bool _started;
    [NotCopied] private bool? _hearsMoves;

    /// <summary>Counts the changes between live and not; an entry of a <see cref="HookList"/> holds for one count.</summary>
    [field: NotCopied]
    internal int Enabling { get; private set; }

    /// <summary>Its place in the update list, kept for its return there after sleeping.</summary>
    [field: NotCopied]
    internal long ListedAt { get; set; }

    /// <summary>Whether it sleeps out of the update list while live; see <see cref="Dormancy"/>.</summary>
    [field: NotCopied]
    internal bool IsDormant { get; set; }

    /// <summary>The bucket of <see cref="Dormancy"/> that holds it while it sleeps.</summary>
    [field: NotCopied]
    internal int DormantIn { get; set; }

    internal void AttachTo(SceneObject owner)
    {
        if (Owner is not null)
            throw new InvalidOperationException($"This {GetType().Name} already belongs to '{Owner.Name}'.");
        Owner = owner;
    }

    internal void NotifyMoved() => OnMoved();

    /// <summary>Whether the component's class listens to moves of its object; most don't, and are then not told.</summary>
    internal bool HearsMoves => _hearsMoves ??= MoveListeners.Overrides(GetType());

    /// <summary>Runs whichever hooks bring the component in line with its own and its object's switches.</summary>
    internal void Sync()
    {
        if (Owner.Scene is { IsBeingAssembled: true })
            return;
        if (!_created && !IsDestroyed && Owner.ActiveInHierarchy)
        {
            _created = true;
            Call(Hook.Create);
        }

        var live = _enabled && !IsDestroyed && Owner.ActiveInHierarchy;
        if (live == IsLive)
            return;
        IsLive = live;
        Enabling++;
        if (!live)
            Dormancy.Forget(this);
        if (live)
            Lifecycle.AwaitStart(this);
        Call(live ? Hook.Enable : Hook.Disable);
    }

    internal void StartOnce()
    {
        if (_started)
            return;
        _started = true;
        Call(Hook.Start);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        if (_created)
            Call(Hook.Destroy);
        IsDestroyed = true;
    }

    internal void Hear(ContactHook hook, in Collision collision)
    {
        try
        {
            switch (hook)
            {
                case ContactHook.TriggerEnter: OnTriggerEnter(collision.Other); break;
                case ContactHook.TriggerExit: OnTriggerExit(collision.Other); break;
                case ContactHook.CollisionEnter: OnCollisionEnter(collision); break;
                case ContactHook.CollisionExit: OnCollisionExit(collision); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void Call(Hook hook, bool state = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.ApplicationPause: OnApplicationPause(state); break;
                case Hook.ApplicationFocus: OnApplicationFocus(state); break;
                case Hook.ApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
