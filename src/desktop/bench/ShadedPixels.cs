using System.Runtime.InteropServices;

namespace Salon.Desktop.Bench;

/// <summary>
/// Counts the pixels a frame shades with an OpenGL occlusion query (GL_SAMPLES_PASSED): every
/// fragment written, blended or not, the figure software rasterisers pay for. Linux only (libGL);
/// elsewhere <see cref="IsAvailable"/> is false.
/// </summary>
internal static unsafe class ShadedPixels
{
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;
    private const string Gl = "libGL.so.1";

    private static uint _query;

    public static bool IsAvailable { get; private set; }

    /// <summary>Starts counting; false when queries are not available here.</summary>
    public static bool Begin()
    {
        try
        {
            if (_query == 0)
            {
                uint id;
                glGenQueries(1, &id);
                _query = id;
            }
            glBeginQuery(SamplesPassed, _query);
            IsAvailable = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsAvailable = false;
        }
        return IsAvailable;
    }

    /// <summary>Stops counting and waits for the count (so keep it out of timed frames).</summary>
    public static long End()
    {
        if (!IsAvailable) return 0;
        glEndQuery(SamplesPassed);
        uint result;
        glGetQueryObjectuiv(_query, QueryResult, &result);
        return result;
    }

    [DllImport(Gl)] private static extern void glGenQueries(int n, uint* ids);
    [DllImport(Gl)] private static extern void glBeginQuery(uint target, uint id);
    [DllImport(Gl)] private static extern void glEndQuery(uint target);
    [DllImport(Gl)] private static extern void glGetQueryObjectuiv(uint id, uint name, uint* value);
}
