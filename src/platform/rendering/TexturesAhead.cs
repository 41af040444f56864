namespace Salon.Platform.Rendering;

/// <summary>
/// Where the pictures the game makes ahead of need, on a worker thread, are shown to the
/// presenter, which may look them over there and then, so the frame that first shows one does
/// less. Without a presenter (headless runs, tests) nothing happens.
/// </summary>
public static class TexturesAhead
{
    private static Action<Texture>? _presenter;

    /// <summary>The presenter's look at a picture, called on the worker that made it; null: none.</summary>
    public static void SetPresenter(Action<Texture>? lookOver) => Volatile.Write(ref _presenter, lookOver);

    /// <summary>Whether anything draws the pictures (false headless): work ahead done only for the screen can be left out without one.</summary>
    public static bool Presented => Volatile.Read(ref _presenter) != null;

    /// <summary>
    /// Called on the worker that made <paramref name="texture"/>, once it is complete, when it
    /// will likely be on screen soon: the presenter may copy it to the GPU ahead (which costs that
    /// memory from then on, so only for what is due within the visit).
    /// </summary>
    public static void Made(Texture texture) => Volatile.Read(ref _presenter)?.Invoke(texture);
}
