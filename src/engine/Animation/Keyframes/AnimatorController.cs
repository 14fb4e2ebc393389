namespace Tumbolino.Engine;

/// <summary>
/// The states of an <see cref="Animator"/>, each playing a clip, and the transitions between them: on a trigger, from one
/// state or from any, or when a state's clip has played to its end. The first state is where an animator starts.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    /// <summary>Adds a state; without a clip it keys nothing and never ends.</summary>
    public AnimatorController State(string name, AnimatorClip? clip = null, bool loop = false)
    {
        if (Find(name) is not null)
            throw new ArgumentException($"There is already a state '{name}'.", nameof(name));
        _states.Add(new AnimatorState(name, clip, loop));
        return this;
    }

    /// <summary>
    /// Goes to a state when a trigger is set, or with no trigger when the state left has played its clip to the end. A
    /// transition from no state (null) leaves any state, the target included, which then starts again.
    /// </summary>
    public AnimatorController Transition(string? from, string to, string? trigger)
    {
        var source = from is null ? null : Find(from) ?? throw new ArgumentException($"There is no state '{from}'.", nameof(from));
        var target = Find(to) ?? throw new ArgumentException($"There is no state '{to}'.", nameof(to));
        if (trigger is null && source is null)
            throw new ArgumentException("A transition from any state needs a trigger.", nameof(trigger));
        _transitions.Add(new AnimatorTransition(source, target, trigger));
        return this;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }
}

/// <summary>A named state that plays a clip, once or looping.</summary>
public sealed record AnimatorState(string Name, AnimatorClip? Clip, bool Loop)
{
    public float Length => Clip?.Length ?? 0;
}

/// <summary>A way from one state, or from any (a null source), to another.</summary>
public sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, string? Trigger);

/// <summary>A component that hears the events of the clips that an animator on its object plays.</summary>
public interface IAnimatorEventReceiver
{
    void OnAnimatorEvent(string name);
}
