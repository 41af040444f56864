using System.Runtime.InteropServices;

namespace Salon.Desktop.Fonts;

/// <summary>
/// Makes a one-channel texture read as white with its channel as alpha, so a font atlas needs one
/// byte a texel instead of raylib's two (gray and alpha). raylib offers no call for it: the GL
/// library of the system is asked directly, and where it cannot be found or does not take the
/// setting, the atlas is uploaded the two-byte way instead.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly Gl? Functions = Gl.Load();

    /// <summary>Sets the swizzle on GPU texture <paramref name="id"/>; false if it did not take.</summary>
    public static bool Apply(uint id)
    {
        if (Functions is not { } gl) return false;
        var wanted = stackalloc int[] { One, One, One, Red };
        var read = stackalloc int[4];
        gl.BindTexture(Texture2D, id);
        gl.TexParameteriv(Texture2D, SwizzleRgba, wanted);
        gl.GetTexParameteriv(Texture2D, SwizzleRgba, read);
        gl.BindTexture(Texture2D, 0);
        return new ReadOnlySpan<int>(read, 4).SequenceEqual(new ReadOnlySpan<int>(wanted, 4));
    }

    private sealed class Gl
    {
        private static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libOpenGL.so.0", "libGL.so.1"];

        private delegate* unmanaged<int, uint, void> _bindTexture;
        private delegate* unmanaged<int, int, int*, void> _texParameteriv;
        private delegate* unmanaged<int, int, int*, void> _getTexParameteriv;

        public void BindTexture(int target, uint id) => _bindTexture(target, id);
        public void TexParameteriv(int target, int name, int* values) => _texParameteriv(target, name, values);
        public void GetTexParameteriv(int target, int name, int* values) => _getTexParameteriv(target, name, values);

        public static Gl? Load()
        {
            foreach (var name in Libraries)
            {
                if (!NativeLibrary.TryLoad(name, out var library)) continue;
                if (NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
                    && NativeLibrary.TryGetExport(library, "glTexParameteriv", out var set)
                    && NativeLibrary.TryGetExport(library, "glGetTexParameteriv", out var get))
                {
                    return new Gl
                    {
                        _bindTexture = (delegate* unmanaged<int, uint, void>)bind,
                        _texParameteriv = (delegate* unmanaged<int, int, int*, void>)set,
                        _getTexParameteriv = (delegate* unmanaged<int, int, int*, void>)get,
                    };
                }
            }
            return null;
        }
    }
}
