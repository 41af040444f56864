namespace Salon.Desktop.Rendering;

/// <summary>How many items from the bottom of the drawing order come from the backdrop this frame, and whether it must be drawn anew first.</summary>
internal readonly record struct StillPlan(int Length, bool Redraw);

/// <summary>
/// Follows the plain sprites at the bottom of the drawing order from frame to frame: once the
/// view and a run of them from the bottom have stayed exactly the same for
/// <see cref="FramesToSettle"/> frames, that run is drawn once into a backdrop and the backdrop
/// shown in its place, until anything in the run or the view changes. While things move, nothing
/// is kept and the frame is drawn as usual. Nothing is allocated once the arrays have grown to the scene.
/// </summary>
internal sealed class StillRun
{
    /// <summary>Frames an item must show unchanged before it is drawn from the backdrop: motion that pauses for a frame or two is not worth a redraw.</summary>
    public const int FramesToSettle = 10;

    private StillSprite[] _states = new StillSprite[64];
    // Frames in a row each item has shown its state, up to FramesToSettle.
    private int[] _unchanged = new int[64];
    private int _count;
    private StillView _view;
    private int _length;

    /// <summary>How many bottom items the backdrop holds now (0: none).</summary>
    public int Length => _length;

    /// <summary>A new frame seen through <paramref name="view"/>: a view unlike the last one makes every item new.</summary>
    public void BeginFrame(in StillView view)
    {
        if (view == _view) return;
        _view = view;
        _count = 0;
        _length = 0;
    }

    /// <summary>The item at <paramref name="index"/> from the bottom, called for 0, 1, 2... in turn while the items are plain sprites.</summary>
    public void Observe(int index, in StillSprite state)
    {
        if (index >= _states.Length)
        {
            Array.Resize(ref _states, _states.Length * 2);
            Array.Resize(ref _unchanged, _unchanged.Length * 2);
        }
        if (index < _count && _states[index] == state)
        {
            _unchanged[index] = Math.Min(_unchanged[index] + 1, FramesToSettle);
            return;
        }
        _states[index] = state;
        _unchanged[index] = 1;
    }

    /// <summary>Ends the frame's items, <paramref name="observed"/> of them: what to draw from the backdrop.</summary>
    public StillPlan EndFrame(int observed)
    {
        _count = observed;
        var same = Run(observed, 2);
        if (same < _length) _length = 0;
        var settled = Run(observed, FramesToSettle);
        if (settled <= _length) return new StillPlan(_length, false);
        _length = settled;
        return new StillPlan(_length, true);
    }

    // Items from the bottom unchanged for at least this many frames.
    private int Run(int observed, int frames)
    {
        var run = 0;
        while (run < observed && _unchanged[run] >= frames) run++;
        return run;
    }
}
