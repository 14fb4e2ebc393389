/*
 * Moves tracks through time and their queues, and gathers what happened on the way as notices.
 * Advancing a track only adds to `_notices`; the handlers run when `Deliver` is called, which an
 * update does after all tracks have moved, so no handler sees a track halfway through its step.
 * Replacing or clearing a track notes its end and delivers through the same list.
 */
namespace Tumbolino.Engine;

public sealed partial class AnimationState
{
    // A frame that skips over more passes of a short loop than this fires the events of the last ones only.
    private const int MostPassesAFrame = 100;

    private readonly List<Notice> _notices = [];
    private bool _delivering;

    private enum NoticeKind
    {
        Event,
        Complete,
        End,
    }

    private void Advance(int trackIndex, TrackEntry entry, float step)
    {
        if (entry.MixingFrom is { } from)
        {
            // The outgoing animation keeps moving while it fades, but its passage is not noted, so
            // it fires no more events.
            from.TrackTime += step;
            entry.MixTime += step;
            if (entry.MixTime >= entry.MixDuration)
                entry.MixingFrom = null;
        }
        var before = entry.TrackTime;
        entry.TrackTime += step;
        NoticePassage(entry, before, entry.TrackTime);

        // A loop, as one long step may run through several queued entries. Each starts with the
        // time left over: with `StartAfter` 1 and a track time of 1.25, the next begins at 0.25,
        // and a mix of 0.15 is already over, so nothing is blended.
        while (entry.Next is { } next && entry.TrackTime >= next.StartAfter)
        {
            var overshoot = entry.TrackTime - next.StartAfter;
            entry.Next = null;
            // Cut so that a blend is only ever one entry deep and older entries are let go.
            entry.MixingFrom = null;
            next.MixingFrom = next.MixDuration > overshoot ? entry : null;
            next.TrackTime = next.MixTime = overshoot;
            Track(trackIndex) = next;
            Notify(NoticeKind.End, entry);
            NoticePassage(next, 0, overshoot);
            entry = next;
        }
    }

    // Notes the events with times from `from` up to but not including `to`, and the ends of passes in that span.
    private void NoticePassage(TrackEntry entry, float from, float to)
    {
        // An entry queued with a delay on an empty track counts up from a negative time, and
        // nothing is noted before it reaches 0.
        from = MathF.Max(from, 0);
        if (to <= from)
            return;
        var (animation, duration) = (entry.Animation, entry.Animation.Duration);
        // A loop without duration is treated as a one-shot, which avoids dividing by zero below
        // and completes it once.
        if (!entry.Loop || duration <= 0)
        {
            var events = animation.Events;
            for (var i = 0; i < events.Count; i++)
            {
                var key = events[i];
                if (key.Time >= from && key.Time < to)
                    Notify(NoticeKind.Event, entry, key);
            }
            if (from <= duration && duration < to)
                Notify(NoticeKind.Complete, entry);
            return;
        }

        var (firstPass, lastPass) = ((int)MathF.Floor(from / duration), (int)MathF.Floor(to / duration));
        // Keeps the last pass and the 100 before it.
        firstPass = Math.Max(firstPass, lastPass - MostPassesAFrame);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            // Each pass after the first means one boundary crossed. With duration 1, a span from
            // 0.5 to 2.25 covers passes 0 to 2 and completes twice, each time after the events of
            // the pass that ended.
            if (pass > firstPass)
                Notify(NoticeKind.Complete, entry);
            var events = animation.Events;
            for (var i = 0; i < events.Count; i++)
            {
                var key = events[i];
                var time = pass * duration + key.Time;
                if (time >= from && time < to)
                    Notify(NoticeKind.Event, entry, key);
            }
        }
    }

    private void Notify(NoticeKind kind, TrackEntry entry, AnimationEvent? key = null) => _notices.Add(new Notice(kind, entry, key));

    // Handlers may change the tracks; what that notes is delivered in the same round, after what came before it.
    private void Deliver()
    {
        // A handler that changes a track gets here again; it returns at once, and the loop already
        // running reaches the new notices because it reads the count on each turn.
        if (_delivering || _notices.Count == 0)
            return;
        _delivering = true;
        try
        {
            for (var i = 0; i < _notices.Count; i++)
            {
                var (kind, entry, key) = _notices[i];
                try
                {
                    switch (kind)
                    {
                        case NoticeKind.Event:
                            Event?.Invoke(this, entry.TrackIndex, key!);
                            break;
                        case NoticeKind.Complete:
                            Complete?.Invoke(this, entry.TrackIndex, entry);
                            break;
                        default:
                            End?.Invoke(this, entry.TrackIndex, entry);
                            break;
                    }
                }
                catch (Exception exception)
                {
                    // Caught per notice, so a handler that throws does not hold back the notices
                    // after it.
                    Log.Exception(exception);
                }
            }
        }
        finally
        {
            _notices.Clear();
            _delivering = false;
        }
    }

    private readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, AnimationEvent? Key);
}
