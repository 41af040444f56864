using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Salon.Platform.Diagnostics;

namespace Salon.Desktop.Input;

/// <summary>
/// Every left-button press and release as GLFW reports it. Raylib keeps only the button's state
/// once a frame, so a press and release inside one frame (a touchpad tap, a quick click) leave no
/// trace there. GLFW's own setter is not exported from the raylib library, so the hook finds the
/// window's mouse-button callback slot by the shape of the callbacks raylib installs, puts itself
/// there and hands each event on to raylib's callback. When the slot cannot be told for certain,
/// nothing is touched and <see cref="Installed"/> stays false (the feeder then samples the button).
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int Capacity = 64;
    private const int LeftButton = 0;
    private const int ScanWords = 256;
    private const long LibraryReach = 8L << 20;

    private static readonly Vector2[] Positions = new Vector2[Capacity];
    private static readonly bool[] Downs = new bool[Capacity];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;
    private static nint _libraryAnchor;

    public static bool Installed => _raylibCallback != null;

    /// <summary>Events recorded since the last <see cref="Clear"/>, in the order they came.</summary>
    public static int Count { get; private set; }

    /// <summary>The window position (as raylib's mouse position) and direction of event <paramref name="i"/>.</summary>
    public static (Vector2 WindowPosition, bool Down) Event(int i) => (Positions[i], Downs[i]);

    public static void Clear() => Count = 0;

    /// <summary>Installs the hook on the open window; true when it is in place.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!TryFindLibraryAnchor(out _libraryAnchor)) return false;
        var slot = FindMouseButtonSlot((nint*)Raylib.GetWindowHandle());
        if (slot == null)
        {
            Log.Warning("Mouse events: the window's callback slot was not found; sampling the button once a frame");
            return false;
        }
        _raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*slot;
        *slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        Log.Debug("Mouse events: every press and release is queued");
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && Count < Capacity)
        {
            // The cursor callback runs in event order too, so this is where the press happened.
            Positions[Count] = Raylib.GetMousePosition();
            Downs[Count] = action != 0;
            Count++;
        }
        _raylibCallback(window, button, action, mods);
    }

    private static bool TryFindLibraryAnchor(out nint anchor)
    {
        anchor = 0;
        return NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) &&
               NativeLibrary.TryGetExport(library, "InitWindow", out anchor);
    }

    // GLFW keeps a window's callbacks in this order: pos, size, close, refresh, focus, iconify,
    // maximize, fbsize, scale, mouseButton, cursorPos, cursorEnter, scroll, key, character, charmods,
    // drop. Raylib sets mouseButton to character and drop, never fbsize or charmods; the pattern
    // must match exactly once, with every set slot pointing into raylib's own code.
    private static nint* FindMouseButtonSlot(nint* window)
    {
        if (window == null) return null;
        nint* found = null;
        for (var i = 2; i + 7 < ScanWords; i++)
        {
            if (!MatchesCallbacks(window + i)) continue;
            if (found != null) return null;
            found = window + i;
        }
        return found;
    }

    private static bool MatchesCallbacks(nint* mouseButton)
    {
        if (mouseButton[-2] != 0 || mouseButton[6] != 0 || !InLibrary(mouseButton[7])) return false;
        for (var k = 0; k < 6; k++)
        {
            if (!InLibrary(mouseButton[k])) return false;
        }
        return true;
    }

    private static bool InLibrary(nint address) => address != 0 && Math.Abs((long)address - _libraryAnchor) < LibraryReach;
}
