using System.Runtime.CompilerServices;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;

namespace Salon.Desktop.Rendering;

/// <summary>
/// The texel scans of textures, made on worker threads so that no frame pays for reading a
/// picture through: one the game makes ahead is scanned on the worker that made it, one first
/// drawn unscanned is scanned in the background (and drawn whole, the same picture, until then).
/// Held weakly beside the texture, so a GPU copy let go of and uploaded again needs no new scan;
/// a scan of an older version is never used.
/// </summary>
internal sealed class TexelScans
{
    private readonly ConditionalWeakTable<Texture, Task<TexelScan>> _scans = new();

    /// <summary>
    /// Scans <paramref name="pixels"/> of <paramref name="texture"/>, read at <paramref name="version"/>,
    /// on the calling worker, unless a scan of that version is done or under way.
    /// </summary>
    public void ScanHere(Texture texture, int version, Color32[] pixels)
    {
        if (_scans.TryGetValue(texture, out var known) && (!known.IsCompleted || known.Result.Version == version)) return;
        _scans.AddOrUpdate(texture, Task.FromResult(Read(texture, version, pixels)));
    }

    /// <summary>
    /// The scan of <paramref name="texture"/> at its version now, or null while it is made: one
    /// is then started on a worker, from <paramref name="pixels"/> when the caller still holds
    /// them (taken at that version), else from the texture.
    /// </summary>
    public TexelScan? Find(Texture texture, Color32[]? pixels)
    {
        var version = texture.Version;
        if (_scans.TryGetValue(texture, out var known))
        {
            if (!known.IsCompleted) return null;
            if (known.Result.Version == version) return known.Result;
        }
        _scans.AddOrUpdate(texture, Task.Run(() => Read(texture, version, pixels)));
        return null;
    }

    // Never fails on the worker: a texture whose texels cannot be read there is drawn whole, as
    // one that changes (its upload reads them on the main thread and meets the fault itself).
    private static TexelScan Read(Texture texture, int version, Color32[]? pixels)
    {
        try
        {
            if (pixels != null) return TexelScan.Of(pixels, texture.Width, texture.Height, version);
            var held = texture.PixelsHeld;
            var scan = TexelScan.Of(texture.Pixels, texture.Width, texture.Height, version);
            if (!held) texture.ReleasePixels();
            return scan;
        }
        catch (Exception e)
        {
            Log.Warning($"Texture '{texture.Name}' could not be looked over ({e.Message}); drawn whole");
            return TexelScan.Whole(version, texture.Width, texture.Height);
        }
    }
}
