using System.Numerics;
using Salon.Platform.Input;

namespace Salon.Game.Autoplay;

/// <summary>
/// The gestures the player has queued, one pointer frame each, fed to the input in order. The
/// frames live in one reused list, so queuing and playing allocate nothing once it has grown.
/// </summary>
public sealed class PointerScript
{
    private readonly List<PointerFrame> _frames = new(256);
    private int _next;

    /// <summary>Where the pointer was last put (canvas pixels, y down).</summary>
    public Vector2 Position { get; private set; } = new(PointerInput.ScreenWidth / 2f, PointerInput.ScreenHeight / 2f);

    public bool IsBusy => _next < _frames.Count;

    /// <summary>Whether the last frame fed did anything: pressed, let go, moved or turned the wheel.</summary>
    public bool Acted { get; private set; }

    /// <summary>A click: the pointer comes to <paramref name="point"/>, presses there, and lets go on the next frame.</summary>
    public void Tap(Vector2 point)
    {
        Add(point, false);
        Add(point, true);
        Add(point, false);
    }

    /// <summary>
    /// Presses at the path's first point, moves along it at an even speed over
    /// <paramref name="frames"/> frames, and lets go at its last point.
    /// </summary>
    public void Drag(ReadOnlySpan<Vector2> path, int frames)
    {
        if (path.IsEmpty) return;
        Add(path[0], false);
        Add(path[0], true);
        var length = Length(path);
        var steps = Math.Max(frames, 1);
        for (var s = 1; s <= steps; s++) Add(PointAt(path, length * s / steps), true);
        Add(path[^1], false);
    }

    /// <summary>Keeps the pointer still and up for <paramref name="frames"/> frames.</summary>
    public void Wait(int frames)
    {
        var at = Last;
        for (var i = 0; i < frames; i++) Add(at, false);
    }

    /// <summary>One frame with the pointer at <paramref name="point"/>, held or not: for skills that steer frame by frame.</summary>
    public void Move(Vector2 point, bool held) => Add(point, held);

    /// <summary>One frame turning the wheel by <paramref name="notches"/> (positive away from the user) over <paramref name="point"/>.</summary>
    public void Scroll(Vector2 point, float notches) => _frames.Add(new PointerFrame(point, false, notches));

    /// <summary>Drops whatever is still queued; the pointer lets go where it is.</summary>
    public void Cancel()
    {
        _frames.Clear();
        _next = 0;
    }

    /// <summary>Feeds the next queued frame, or a still, released pointer when nothing is queued.</summary>
    internal void Feed(PointerInput input)
    {
        var frame = IsBusy ? _frames[_next++] : new PointerFrame(Position, false);
        if (!IsBusy) Cancel();
        Acted = frame.Held != input.Held || frame.Position != Position || frame.Scroll != 0f;
        Position = frame.Position;
        input.FeedPointer(frame.Position, frame.Held, frame.Scroll);
    }

    private static float Length(ReadOnlySpan<Vector2> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Length; i++) length += Vector2.Distance(path[i - 1], path[i]);
        return length;
    }

    private static Vector2 PointAt(ReadOnlySpan<Vector2> path, float distance)
    {
        for (var i = 1; i < path.Length; i++)
        {
            var leg = Vector2.Distance(path[i - 1], path[i]);
            if (distance <= leg && leg > 0f) return Vector2.Lerp(path[i - 1], path[i], distance / leg);
            distance -= leg;
        }
        return path[^1];
    }

    // Where the pointer will be once everything queued so far has been fed.
    private Vector2 Last => IsBusy ? _frames[^1].Position : Position;

    private void Add(Vector2 point, bool held) => _frames.Add(new PointerFrame(point, held));
}
