/*
 * Holds timers in one list that FireDue walks, running each entry whose due time has come. Cancel
 * only marks entries as ended; FireDue removes them after its loop, so a call may add or cancel
 * timers while the list is walked.
 */
namespace Tumbolino.Engine;

/// <summary>The delayed and repeating calls of all components, on game time.</summary>
internal static class Timers
{
    private static readonly List<Entry> Entries = [];

    public static void Add(Component host, Action call, float delay, float period) =>
        Entries.Add(new Entry(host, call, period) { Due = Time.Exact + delay });

    public static bool Contains(Component host, Action call) => Entries.Exists(entry => entry.Matches(host, call));

    public static void Cancel(Component host, Action? call)
    {
        foreach (var entry in Entries)
            entry.Ended |= entry.Matches(host, call);
    }

    public static void FireDue()
    {
        // The count is taken once, so a timer added by a call waits for the next pass even with no
        // delay.
        for (int i = 0, count = Entries.Count; i < count; i++)
        {
            var entry = Entries[i];
            entry.Ended |= entry.Host.IsDestroyed;
            if (entry.Ended || !Time.HasCome(entry.Due))
                continue;
            // Counts from the due time, not from now, so lateness doesn't add up: due 2.0 with
            // period 0.5, fired at 2.1, is next due at 2.5.
            entry.Due += entry.Period;
            entry.Ended = entry.Period <= 0;
            Log.Guard(entry.Call);
        }
        Entries.RemoveAll(static entry => entry.Ended);
    }

    private sealed record Entry(Component Host, Action Call, float Period)
    {
        public double Due { get; set; }

        public bool Ended { get; set; }

        public bool Matches(Component host, Action? call) => !Ended && Host == host && (call is null || Call == call);
    }
}
