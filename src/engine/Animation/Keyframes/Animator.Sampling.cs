/*
 * Writes a clip's keyed values onto scene objects and hands its events to components of the
 * animator's object. Entering a state resolves its clip's curves into `_targets` once; advancing
 * time then samples those targets and fires the events of the span just passed. An object added or
 * renamed below the animator later is therefore not picked up until a state is entered again.
 * Sampling needs `_state` to be set, which the advance checks first.
 */
namespace Tumbolino.Engine;

public sealed partial class Animator
{
    private Target[] Resolve(AnimatorClip? clip)
    {
        if (clip is null)
            return [];
        var targets = new Target[clip.Curves.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var curve = clip.Curves[i];
            var target = FindPath(curve.Path);
            if (target is null)
                Log.Warning($"Animator on '{Owner.Name}': clip '{clip.Name}' keys '{curve.Path}', which is not there.");
            // A curve whose object is missing keeps its entry with a null target, so sampling
            // skips it and the clip's other curves still play.
            targets[i] = new Target(curve, target, target?.Get<ITinted>());
        }
        return targets;
    }

    /// <summary>
    /// Goes down one level per name, taking the first child that matches. Empty parts are dropped,
    /// so an empty path never enters the loop and gives the owner itself.
    /// </summary>
    private SceneObject? FindPath(string path)
    {
        var target = Owner;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? child = null;
            foreach (var candidate in target.Children)
            {
                if (candidate.Name == part)
                {
                    child = candidate;
                    break;
                }
            }
            if (child is null)
                return null;
            target = child;
        }
        return target;
    }

    private void Sample()
    {
        var time = ClipTime(_time);
        foreach (var (curve, target, tinted) in _targets)
        {
            // The object may have been destroyed since the state was entered, as the target is
            // held from then on.
            if (target is null || target.IsDestroyed)
                continue;
            var value = curve.Sample(time);
            switch (curve.Property)
            {
                case AnimatedProperty.PositionX:
                    target.LocalPosition = target.LocalPosition with { X = value };
                    break;
                case AnimatedProperty.PositionY:
                    target.LocalPosition = target.LocalPosition with { Y = value };
                    break;
                case AnimatedProperty.Rotation:
                    target.LocalRotation = value;
                    break;
                case AnimatedProperty.ScaleX:
                    target.LocalScale = target.LocalScale with { X = value };
                    break;
                case AnimatedProperty.ScaleY:
                    target.LocalScale = target.LocalScale with { Y = value };
                    break;
                case AnimatedProperty.Active:
                    // Curves of this property hold a key's value until the next key, so keys of 1
                    // and then 0 switch the object off at the second key, not halfway.
                    target.Active = value >= 0.5f;
                    break;
                default:
                    Tint(tinted, curve.Property, value);
                    break;
            }
        }
    }

    /// <summary>
    /// Sampling sends only the four colour channels here, so the last arm is alpha. The colour is
    /// read afresh for each curve, which keeps the channels that earlier curves have set.
    /// </summary>
    private static void Tint(ITinted? tinted, AnimatedProperty property, float value)
    {
        if (tinted is null)
            return;
        var color = tinted.Color;
        tinted.Color = property switch
        {
            AnimatedProperty.Red => color with { R = value },
            AnimatedProperty.Green => color with { G = value },
            AnimatedProperty.Blue => color with { B = value },
            _ => color with { A = value },
        };
    }

    /// <summary>
    /// A one-shot's time runs on past its end, so it is capped to hold the last pose: with length
    /// 2, time 5 samples at 2.
    /// </summary>
    private float ClipTime(float time)
    {
        var length = _state!.Length;
        if (length <= 0)
            return 0;
        return _state.Loop ? Maths.Repeat(time, length) : MathF.Min(time, length);
    }

    // Each event fires once for every pass of the clip that reaches it, from `from` up to but not including `to`.
    private void FireEvents(float from, float to)
    {
        if (_state?.Clip is not { Events.Count: > 0 } clip || to <= from)
            return;
        var length = clip.Length;
        // With a looping clip of length 2 and a span from 1.5 to 4.5, passes 0 to 2 are tried. An
        // event at 0.5 falls at 0.5, 2.5 and 4.5; only 2.5 fires now, and 4.5 opens the next span.
        var (firstPass, lastPass) = _state.Loop && length > 0 ? ((int)(from / length), (int)(to / length)) : (0, 0);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var clipEvent in clip.Events)
            {
                var time = pass * length + clipEvent.Time;
                if (time >= from && time < to)
                    Deliver(clipEvent.Name);
            }
        }
    }

    // By index, as a receiver may add components to the object.
    private void Deliver(string name)
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorEventReceiver receiver)
                continue;
            try
            {
                receiver.OnAnimatorEvent(name);
            }
            catch (Exception exception)
            {
                // Caught per receiver, so that one that throws does not keep the event from the
                // rest.
                Log.Exception(exception);
            }
        }
    }

    private readonly record struct Target(ClipCurve Curve, SceneObject? Object, ITinted? Tinted);
}
