using System.Numerics;
using System.Runtime.CompilerServices;
using Salon.Platform.Rendering;
using GameMesh = Salon.Platform.Rendering.Mesh;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Leaves out the triangles that opaque hair drawn ahead hides wholly (the hair patch and the
/// outline glow under the strands, the parts of a strand under a nearer one): a software
/// rasteriser sets up and bins every triangle sent on the drawing thread, even those the depth
/// test then rejects everywhere. The frame's meshes, their placement and what of them is opaque
/// make up its key; the triangles are worked out again on the first frame whose key equals the
/// one before (a scene at rest). While anything moves or is painted on, every triangle is drawn,
/// as without this, and nothing is worked out.
/// </summary>
internal sealed class MeshOcclusion
{
    private readonly CoverageMask _mask = new();
    private readonly ConditionalWeakTable<MeshRenderer, Footprint> _footprints = new();
    private readonly List<Occluder> _occluders = new();
    private List<Key> _keys = new();
    private List<Key> _previous = new();
    private readonly List<Kept> _kept = new();
    private bool _enabled;
    // Whether the frame so far is keyed as the frame before was up to here.
    private bool _same;
    // Occluders already marked in the mask this frame; -1: the mask is not cleared yet.
    private int _covered;

    /// <summary>Starts a frame; <paramref name="enabled"/> when canvas pixels are window pixels (the test counts whole pixels).</summary>
    public void BeginFrame(bool enabled)
    {
        (_keys, _previous) = (_previous, _keys);
        _keys.Clear();
        _occluders.Clear();
        _enabled = enabled;
        _same = true;
        _covered = -1;
    }

    /// <summary>
    /// The triangles an occluding mesh drawn at <paramref name="layer"/> shows past the occluders
    /// nearer than it (drawn before it). From here on, its triangles whose texels are all at least
    /// half opaque (<paramref name="texture"/>'s alpha), inside the clip edges and drawn at full
    /// tint alpha, hide what lies under them.
    /// </summary>
    public ReadOnlySpan<ushort> VisibleOccluder(MeshRenderer renderer, GameMesh mesh, int changes, Texture? texture, Vector2 clip, bool fullAlpha,
        in Matrix3x2 toCanvas, int layer)
    {
        if (!_enabled) return Shown(renderer, mesh, changes, 0, toCanvas, layer);
        var footprint = _footprints.GetValue(renderer, _ => new Footprint());
        footprint.Update(mesh, changes, texture, clip, fullAlpha);
        var shown = Shown(renderer, mesh, changes, footprint.SolidVersion, toCanvas, layer);
        _occluders.Add(new Occluder(renderer, footprint, toCanvas, layer));
        return shown;
    }

    /// <summary>
    /// The triangles of a mesh drawn at <paramref name="layer"/> that may show (as 16-bit indices);
    /// all of them unless the scene has held still since the frame before.
    /// </summary>
    public ReadOnlySpan<ushort> Visible(MeshRenderer renderer, GameMesh mesh, int changes, in Matrix3x2 toCanvas, int layer) =>
        Shown(renderer, mesh, changes, 0, toCanvas, layer);

    private ReadOnlySpan<ushort> Shown(MeshRenderer renderer, GameMesh mesh, int changes, int solidVersion, in Matrix3x2 toCanvas, int layer)
    {
        var slot = _keys.Count;
        var key = new Key(renderer, mesh, changes, solidVersion, toCanvas, layer);
        _same &= slot < _previous.Count && key.Equals(_previous[slot]);
        _keys.Add(key);
        if (_kept.Count <= slot) _kept.Add(new Kept());
        var kept = _kept[slot];
        if (!_enabled || !_same || _occluders.Count == 0)
        {
            kept.Valid = false;
            return kept.All(mesh);
        }
        if (!kept.Valid)
        {
            CoverOccluders();
            kept.Find(_mask, mesh, renderer.CurrentVertices, toCanvas, layer);
        }
        return kept.Indices;
    }

    // Marks the occluders drawn so far in the mask.
    private void CoverOccluders()
    {
        if (_covered < 0)
        {
            _mask.Clear();
            _covered = 0;
        }
        for (; _covered < _occluders.Count; _covered++)
        {
            var occluder = _occluders[_covered];
            var footprint = occluder.Footprint;
            var triangles = footprint.Triangles;
            var vertices = occluder.Renderer.CurrentVertices;
            for (var t = 0; t < footprint.Count; t++)
            {
                footprint.Cover(_mask, t, ToCanvas(vertices, triangles[3 * t], occluder.ToCanvas), ToCanvas(vertices, triangles[3 * t + 1], occluder.ToCanvas),
                    ToCanvas(vertices, triangles[3 * t + 2], occluder.ToCanvas), occluder.Layer);
            }
        }
    }

    private static Vector2 ToCanvas(ReadOnlySpan<Vector3> vertices, int index, in Matrix3x2 toCanvas) =>
        Vector2.Transform(new Vector2(vertices[index].X, vertices[index].Y), toCanvas);

    private readonly record struct Occluder(MeshRenderer Renderer, Footprint Footprint, Matrix3x2 ToCanvas, int Layer);

    // What a frame's triangles depend on, mesh by mesh.
    private readonly record struct Key(MeshRenderer Renderer, GameMesh Mesh, int Changes, int SolidVersion, Matrix3x2 ToCanvas, int Layer);

    /// <summary>The triangles of one mesh slot of the frame that were found to show.</summary>
    private sealed class Kept
    {
        private ushort[] _indices = [];
        private int _count;

        public bool Valid;

        public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, _count);

        public ReadOnlySpan<ushort> All(GameMesh mesh)
        {
            Grow(mesh.Triangles.Length);
            for (var i = 0; i < mesh.Triangles.Length; i++) _indices[i] = (ushort)mesh.Triangles[i];
            _count = mesh.Triangles.Length;
            return Indices;
        }

        public void Find(CoverageMask mask, GameMesh mesh, ReadOnlySpan<Vector3> vertices, in Matrix3x2 toCanvas, int layer)
        {
            var triangles = mesh.Triangles;
            Grow(triangles.Length);
            _count = 0;
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                if (mask.Hidden(ToCanvas(vertices, triangles[i], toCanvas), ToCanvas(vertices, triangles[i + 1], toCanvas),
                        ToCanvas(vertices, triangles[i + 2], toCanvas), layer)) continue;
                for (var k = 0; k < 3; k++) _indices[_count++] = (ushort)triangles[i + k];
            }
            Valid = true;
        }

        private void Grow(int length)
        {
            if (_indices.Length < length) _indices = new ushort[length];
        }
    }

    /// <summary>
    /// Which parts of an occluding mesh's triangles are solid: every texel bilinear sampling may
    /// blend anywhere inside them is at least half opaque. A triangle that is not solid as a whole
    /// (one along a strand's soft edge) is split in four, and each of those in four again, so its
    /// solid inner parts still count.
    /// </summary>
    private sealed class Footprint
    {
        // Alpha at or above this passes the cut-out's half-alpha test wherever it is sampled.
        private const byte HalfAlpha = 128;

        // Splits per triangle: 1 + 4 + 16 parts, numbered breadth first (the parts of part n are 4n+1..4n+4).
        private const int Depth = 2;
        private const int Parts = 21;

        // What the parts were measured for, and what was drawn the frame before.
        private Source _measured;
        private Source _seen;
        private GameMesh? _mesh;
        // Per triangle, a bit per part that is solid.
        private int[] _solidParts = [];
        private Vector2[] _uvMax = [];
        private bool[] _shown = [];
        // Per triangle edge (a to b, b to c, c to a), the triangle on its other side, or -1.
        private int[] _beside = [];

        public int[] Triangles = [];

        /// <summary>Grows whenever what is solid changed.</summary>
        public int SolidVersion;

        public int Count => _measured.Mesh == null ? 0 : _shown.Length;

        /// <summary>
        /// Updates what is solid for the mesh, texture and drawing values of this frame. While the
        /// mesh or its texture changes from frame to frame (a lift, a stroke of paint) nothing is;
        /// it is measured again once they stay the same for a frame.
        /// </summary>
        public void Update(GameMesh mesh, int changes, Texture? texture, Vector2 clip, bool fullAlpha)
        {
            var source = new Source(mesh, changes, texture, texture?.Version ?? 0);
            if (source != _measured)
            {
                if (source != _seen)
                {
                    _seen = source;
                    _measured = default;
                    SolidVersion++;
                    return;
                }
                Measure(mesh, texture);
                _measured = source;
                SolidVersion++;
            }
            var changed = false;
            for (var t = 0; t < _shown.Length; t++)
            {
                // Interpolation may land a hair past a corner's coordinates: the clip test keeps a margin.
                var shown = fullAlpha && _uvMax[t].X < clip.X - 1e-3f && _uvMax[t].Y < clip.Y - 1e-3f;
                changed |= shown != _shown[t];
                _shown[t] = shown;
            }
            if (changed) SolidVersion++;
        }

        /// <summary>Marks the solid parts of triangle <paramref name="t"/>, whose corners land at <paramref name="a"/>, <paramref name="b"/>, <paramref name="c"/>.</summary>
        public void Cover(CoverageMask mask, int t, Vector2 a, Vector2 b, Vector2 c, int layer)
        {
            if (_measured.Mesh == null || !_shown[t] || _solidParts[t] == 0) return;
            Cover(mask, _solidParts[t], 0, a, b, c, layer, SolidBeside(t, 0), SolidBeside(t, 1), SolidBeside(t, 2));
        }

        private static void Cover(CoverageMask mask, int solid, int part, Vector2 a, Vector2 b, Vector2 c, int layer, bool openAB, bool openBC, bool openCA)
        {
            if ((solid & (1 << part)) != 0)
            {
                mask.Cover(a, b, c, layer, openAB, openBC, openCA);
                return;
            }
            var first = 4 * part + 1;
            if (first >= Parts) return;
            var ab = (a + b) / 2f;
            var bc = (b + c) / 2f;
            var ca = (c + a) / 2f;
            // The three corner parts and the middle one; an inner edge is open when the middle (or the corner) beyond it is solid.
            var middle = (solid & (1 << (first + 3))) != 0;
            Cover(mask, solid, first, a, ab, ca, layer, openAB, middle, openCA);
            Cover(mask, solid, first + 1, ab, b, bc, layer, openAB, openBC, middle);
            Cover(mask, solid, first + 2, ca, bc, c, layer, middle, openBC, openCA);
            Cover(mask, solid, first + 3, ab, bc, ca, layer, Bit(solid, first + 1), Bit(solid, first + 2), Bit(solid, first));
        }

        private static bool Bit(int bits, int part) => (bits & (1 << part)) != 0;

        // Whether the triangle across edge `edge` of triangle t is solid as a whole.
        private readonly record struct Source(GameMesh? Mesh, int Changes, Texture? Texture, int Version);

        private bool SolidBeside(int t, int edge) => _beside[3 * t + edge] is var other && other >= 0 && _shown[other] && Bit(_solidParts[other], 0);

        private void Measure(GameMesh mesh, Texture? texture)
        {
            if (!ReferenceEquals(mesh, _mesh)) _beside = Neighbours(mesh.Triangles);
            _mesh = mesh;
            Triangles = mesh.Triangles;
            var count = mesh.Triangles.Length / 3;
            if (_shown.Length != count)
            {
                _shown = new bool[count];
                _solidParts = new int[count];
                _uvMax = new Vector2[count];
            }
            // Colours per vertex could lower the alpha; a texture kept only on the GPU cannot be read.
            var readable = texture is { PixelsHeld: true } && mesh.VertexColors == null;
            for (var t = 0; t < count; t++)
            {
                var a = mesh.Uv[Triangles[3 * t]];
                var b = mesh.Uv[Triangles[3 * t + 1]];
                var c = mesh.Uv[Triangles[3 * t + 2]];
                _uvMax[t] = Vector2.Max(a, Vector2.Max(b, c));
                _solidParts[t] = readable ? SolidParts(texture!, 0, a, b, c) : 0;
            }
        }

        // The bits of the solid parts of part `part` (texture coordinates a, b, c) and its own parts.
        private static int SolidParts(Texture texture, int part, Vector2 a, Vector2 b, Vector2 c)
        {
            if (LeastAlpha(texture, Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))) >= HalfAlpha) return 1 << part;
            var first = 4 * part + 1;
            if (first >= Parts) return 0;
            var ab = (a + b) / 2f;
            var bc = (b + c) / 2f;
            var ca = (c + a) / 2f;
            return SolidParts(texture, first, a, ab, ca) | SolidParts(texture, first + 1, ab, b, bc) |
                   SolidParts(texture, first + 2, ca, bc, c) | SolidParts(texture, first + 3, ab, bc, ca);
        }

        private static int[] Neighbours(int[] triangles)
        {
            var beside = new int[triangles.Length];
            Array.Fill(beside, -1);
            var open = new Dictionary<(int, int), int>();
            for (var i = 0; i < triangles.Length; i++)
            {
                var from = triangles[i];
                var to = triangles[i % 3 == 2 ? i - 2 : i + 1];
                var key = (Math.Min(from, to), Math.Max(from, to));
                if (!open.Remove(key, out var other))
                {
                    open[key] = i;
                    continue;
                }
                beside[i] = other / 3;
                beside[other] = i / 3;
            }
            return beside;
        }

        private static byte LeastAlpha(Texture texture, Vector2 min, Vector2 max)
        {
            var pixels = texture.Pixels;
            // The texels bilinear sampling blends anywhere in the box, one more on each side for rounding.
            var x0 = Math.Clamp((int)MathF.Floor(min.X * texture.Width - 0.5f) - 1, 0, texture.Width - 1);
            var x1 = Math.Clamp((int)MathF.Floor(max.X * texture.Width - 0.5f) + 2, 0, texture.Width - 1);
            var y0 = Math.Clamp((int)MathF.Floor(min.Y * texture.Height - 0.5f) - 1, 0, texture.Height - 1);
            var y1 = Math.Clamp((int)MathF.Floor(max.Y * texture.Height - 0.5f) + 2, 0, texture.Height - 1);
            var least = byte.MaxValue;
            for (var y = y0; y <= y1; y++)
            {
                foreach (var p in pixels.AsSpan(y * texture.Width + x0, x1 - x0 + 1))
                {
                    if (p.A < least) least = p.A;
                }
                if (least < HalfAlpha) return least;
            }
            return least;
        }
    }
}
