using System.Runtime.InteropServices;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// What each view drew in a frame, taken without drawing: a hash of its own drawing calls and the box they reach
/// on the canvas. Set against the last frame taken, the views that are new, gone or drew otherwise mark the parts
/// of the window that must be drawn again; a frame whose views all drew as before marks nothing.
/// </summary>
internal sealed class FrameSignature
{
    private const ulong Prime = 1099511628211;
    private const ulong Basis = 14695981039346656037;

    /// <summary>A view's calls in the last frame: their hash, the box they reach, and its place among the views.</summary>
    private struct Entry
    {
        public ulong hash;
        public Rect area;
        public int order;
        public int frame;
    }

    /// <summary>A view whose calls are being taken.</summary>
    private struct Open
    {
        public View view;
        public ulong hash;
        public Rect area;
    }

    private readonly Dictionary<View, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private Open[] open = new Open[32];
    private int depth;
    private int frame, order, lastKeptOrder;
    private bool reordered;
    private CanvasTransform? lastTransform;
    private CanvasTransform transform;
    private DamageRegions damage = new();

    /// <summary>The scissor box the calls now fall under (a scroll view's window), or none.</summary>
    public Rect? clip;

    /// <summary>Starts taking a frame laid out by the transform, marking what changed in the damage given.</summary>
    public void Begin(CanvasTransform transform, DamageRegions damage)
    {
        this.transform = transform;
        this.damage = damage;
        frame++;
        order = 0;
        lastKeptOrder = -1;
        reordered = false;
        depth = 0;
        clip = null;
    }

    public void Enter(View view)
    {
        if (depth == open.Length) Array.Resize(ref open, depth * 2);
        open[depth++] = new Open { view = view, hash = Basis };
    }

    /// <summary>Adds a call of the view being taken, reaching the given box (cut to the scissor box).</summary>
    public void Add(int kind, Rect reach, float a, float b, float c, float d, float e, Rgba color)
    {
        if (depth == 0) return;
        ref var top = ref open[depth - 1];
        if (clip is { } box) reach = reach.Intersect(box);
        top.area = Areas.Union(top.area, reach);
        ulong h = top.hash;
        h = Mix(h, kind);
        h = Mix(h, a); h = Mix(h, b); h = Mix(h, c); h = Mix(h, d); h = Mix(h, e);
        h = Mix(h, color.r); h = Mix(h, color.g); h = Mix(h, color.b); h = Mix(h, color.a);
        top.hash = h;
    }

    /// <summary>Ends the view being taken and sets it against the last frame, marking what it changed.</summary>
    public void Leave()
    {
        var done = open[--depth];
        open[depth].view = null!;
        int place = order++;
        if (done.hash == Basis) return;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, done.view, out bool known);
        if (!known) Mark(done.area);
        else if (entry.hash != done.hash || entry.area != done.area)
        {
            Mark(entry.area);
            Mark(done.area);
        }
        // Views that drew as before must still come in the same order, or what lies on top of what may differ.
        else if (entry.order < lastKeptOrder) reordered = true;
        else lastKeptOrder = entry.order;
        entry = new Entry { hash = done.hash, area = done.area, order = place, frame = frame };
    }

    /// <summary>Ends the frame: views drawn last time and not now mark where they were.</summary>
    public void End()
    {
        foreach (var (view, entry) in entries)
        {
            if (entry.frame == frame) continue;
            Mark(entry.area);
            entries.Remove(view);
        }
        if (reordered || lastTransform != transform) damage.AddWhole();
        lastTransform = transform;
    }

    /// <summary>Forgets the last frame, so the next one marks the whole window.</summary>
    public void Forget()
    {
        entries.Clear();
        lastTransform = null;
    }

    private void Mark(Rect area)
    {
        if (Areas.IsEmpty(area)) return;
        var pixels = transform.ToScreen(area);
        // One pixel more all round for the rounding of edges to pixels.
        damage.Add(new Rect(pixels.X - 1, pixels.Y - 1, pixels.Width + 2, pixels.Height + 2));
    }

    private static ulong Mix(ulong hash, int value) => (hash ^ (uint)value) * Prime;

    private static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToInt32Bits(value));
}
