namespace Touchline.Platform;

/// <summary>
/// Named repeating callbacks on game time. Nothing here reads a clock: the desktop advances it by each frame's
/// time, tests and the simulator advance it directly.
/// </summary>
public sealed class RepeatingTimer
{
    private sealed class Entry(object owner, string name, Action tick, double due, double period, long order)
    {
        public readonly object owner = owner;
        public readonly string name = name;
        public readonly Action tick = tick;
        public double due = due;
        public readonly double period = period;
        public readonly long order = order;
        /// <summary>While held, the time left to the next tick; null while the callback runs.</summary>
        public double? heldLeft;
    }

    private readonly List<Entry> entries = [];
    private double now;
    private long started;

    /// <summary>Game seconds advanced so far.</summary>
    public double time => now;

    /// <summary>Starts (or restarts) the named callback: first after the delay, then every period.</summary>
    public void Start(object owner, string name, Action tick, double delaySeconds, double periodSeconds)
    {
        Cancel(owner, name);
        // A period of zero or less would fire forever within one advance.
        double period = periodSeconds > 0 && double.IsFinite(periodSeconds) ? periodSeconds : 1.0;
        entries.Add(new Entry(owner, name, tick, now + Math.Max(0, delaySeconds), period, started++));
    }

    // Loops rather than RemoveAll and Exists with closures: every match starts and stops its clock.
    public void Cancel(object owner, string name)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (Is(entries[i], owner, name)) entries.RemoveAt(i);
        }
    }

    public bool IsRunning(object owner, string name)
    {
        foreach (var e in entries)
        {
            if (Is(e, owner, name)) return true;
        }
        return false;
    }

    /// <summary>Holds the named callback where it is, or lets it go on with the time it had left; nothing when it is not running.</summary>
    public void SetHeld(object owner, string name, bool held)
    {
        foreach (var e in entries)
        {
            if (!Is(e, owner, name) || held == e.heldLeft.HasValue) continue;
            if (held) e.heldLeft = Math.Max(0, e.due - now);
            else
            {
                e.due = now + e.heldLeft!.Value;
                e.heldLeft = null;
            }
        }
    }

    public bool IsHeld(object owner, string name)
    {
        foreach (var e in entries)
        {
            if (Is(e, owner, name)) return e.heldLeft.HasValue;
        }
        return false;
    }

    private static bool Is(Entry e, object owner, string name) => e.owner == owner && e.name == name;

    /// <summary>Moves game time on and fires every due tick in time order, several per call when due.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0) || !double.IsFinite(seconds)) return;
        double target = now + seconds;
        while (NextDue(target) is { } entry)
        {
            now = Math.Max(now, entry.due);
            entry.due += entry.period;
            entry.tick();
        }
        now = target;
    }

    private Entry? NextDue(double target)
    {
        Entry? best = null;
        foreach (var e in entries)
        {
            if (e.due > target || e.heldLeft.HasValue) continue;
            if (best == null || e.due < best.due || (e.due == best.due && e.order < best.order)) best = e;
        }
        return best;
    }
}
