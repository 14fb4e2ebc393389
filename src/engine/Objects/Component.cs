using System.Collections;

namespace Tumbolino.Engine;

/// <summary>Behaviour attached to a <see cref="SceneObject"/>. An exception in a hook is logged and the frame goes on.</summary>
public abstract partial class Component
{
    private bool _enabled = true;

    /// <summary>The object that carries the component.</summary>
    [field: NotCopied]
    public SceneObject Owner { get; private set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Owner is not null)
                Sync();
        }
    }

    /// <summary>Whether the component is between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    [field: NotCopied]
    public bool IsLive { get; private set; }

    [field: NotCopied]
    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys the component, not its object, at the end of the frame or after a delay of game time.</summary>
    public void Remove(float delay = 0) => Lifecycle.DestroyLater(this, delay);

    /// <summary>Runs the first step now and one a frame after that, until the object is switched off.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutine(Routine? routine) => Routine.StopWhere(this, candidate => candidate == routine);

    public void StopRoutine(IEnumerator? steps) => Routine.StopWhere(this, candidate => candidate.Steps == steps);

    public void StopAllRoutines() => Routine.StopWhere(this, _ => true);

    /// <summary>Calls back after a delay of game time, even while switched off; again and again when a period is given.</summary>
    public void StartTimer(Action call, float delay, float period = 0) => Timers.Add(this, call, delay, period);

    /// <summary>Cancels the component's timers for that call, or all of them.</summary>
    public void CancelTimers(Action? call = null) => Timers.Cancel(this, call);

    public bool HasTimer(Action call) => Timers.Contains(this, call);

    /// <summary>Once, when the object is first active in a scene, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update; by then everything built with this component has been created.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before every physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After all updates, routines and tweens of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>After a physics step in which another collider began to overlap a trigger of this object, or the reverse.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After the first physics step in which the two no longer overlap, or one left the world.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>After a physics step in which a collider of this object began to touch a solid one.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>After the first physics step in which they no longer touch, or one left the world.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// The object's world placement went out of date. Only take note here: the hook comes again after the
    /// placement has next been read, not for every move in between.
    /// </summary>
    protected virtual void OnMoved() { }
}
