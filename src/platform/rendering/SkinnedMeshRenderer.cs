/*
 * Draws a mesh bent by weighted blend shapes. Setting a weight only stores it and marks the buffer
 * stale; the next read of CurrentVertices rebuilds it from the base vertices. The overloads taking
 * a name look up its index and share the index path, where HasShape guards each access. The span
 * handed out views the reused buffer, so a later rebuild can overwrite it.
 */
using System.Numerics;
using Salon.Platform.Diagnostics;

namespace Salon.Platform.Rendering;

/// <summary>
/// A mesh deformed by blend-shape weights (0..100 each). The deformed vertices are rebuilt only
/// when a weight or the mesh changes, into one buffer that is reused.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>
    /// Kept apart from -1 so that HasShape stays quiet for a name IndexOf already reported, yet
    /// still reports a caller's own -1.
    /// </summary>
    private const int UnknownShape = int.MinValue;

    private float[] _weights = Array.Empty<float>();
    private Vector3[] _deformed = Array.Empty<Vector3>();
    private Mesh? _deformedFor;
    private bool _dirty = true;

    /// <summary>Grows when the drawn shape changes (painting maps through the drawn shape).</summary>
    public int ShapeVersion { get; private set; }

    public float GetBlendShapeWeight(int index)
    {
        if (!HasShape(index)) return 0f;
        return index < _weights.Length ? _weights[index] : 0f;
    }

    public float GetBlendShapeWeight(string name) => GetBlendShapeWeight(IndexOf(name));

    public void SetBlendShapeWeight(string name, float weight) => SetBlendShapeWeight(IndexOf(name), weight);

    /// <summary>Sets blend shape <paramref name="index"/> (0..100); an index the mesh lacks is reported, never ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (!HasShape(index)) return;
        EnsureWeights();
        weight = Math.Clamp(weight, 0f, 100f);
        // An equal weight leaves ShapeVersion alone, so no rebuild follows: 130 over a stored 100
        // is clamped to 100 and stops here.
        if (_weights[index] == weight) return;
        _weights[index] = weight;
        _dirty = true;
        ShapeVersion++;
    }

    public override ReadOnlySpan<Vector3> CurrentVertices
    {
        get
        {
            if (Mesh == null) return default;
            if (Mesh.BlendShapeCount == 0) return Mesh.Vertices;
            if (_dirty || _deformedFor != Mesh) Rebuild();
            return _deformed;
        }
    }

    protected internal override void OnInstantiated()
    {
        base.OnInstantiated();
        // Gives this copy its own weights, so setting one does not change the object it was copied
        // from; the resets below force a rebuild into a separate buffer.
        _weights = (float[])_weights.Clone();
        _deformed = Array.Empty<Vector3>();
        _deformedFor = null;
        _dirty = true;
    }

    // -1 stands for a name the mesh lacks; that was reported already.
    private int IndexOf(string name)
    {
        var index = Mesh?.GetBlendShapeIndex(name) ?? -1;
        if (index < 0) Faults.Report(Mesh ?? (object)this, "name " + name, $"'{SceneObject.Name}': mesh '{Mesh?.Name}' has no blend shape named '{name}'");
        return index < 0 ? UnknownShape : index;
    }

    private bool HasShape(int index)
    {
        if (index == UnknownShape) return false;
        if (Mesh != null && index >= 0 && index < Mesh.BlendShapeCount) return true;
        Faults.Report(Mesh ?? (object)this, "index " + index,
            $"'{SceneObject.Name}': mesh '{Mesh?.Name}' has no blend shape {index} (it has {Mesh?.BlendShapeCount ?? 0})");
        return false;
    }

    private void EnsureWeights()
    {
        // Resizing keeps weights by index, not by name, so after a mesh swap they apply to the new
        // mesh's shapes; added slots start at 0.
        if (_weights.Length != Mesh!.BlendShapeCount) Array.Resize(ref _weights, Mesh.BlendShapeCount);
    }

    private void Rebuild()
    {
        var mesh = Mesh!;
        EnsureWeights();
        if (_deformed.Length != mesh.Vertices.Length) _deformed = new Vector3[mesh.Vertices.Length];
        Array.Copy(mesh.Vertices, _deformed, _deformed.Length);
        for (var s = 0; s < mesh.BlendShapeCount; s++)
        {
            // Weight 25 adds a quarter of each delta: a base x of 1 with a delta of 0.4 becomes
            // 1.1.
            var w = _weights[s] / 100f;
            if (w == 0f) continue;
            var deltas = mesh.BlendShapes[s].Deltas;
            for (var i = 0; i < _deformed.Length; i++) _deformed[i] += deltas[i] * w;
        }
        // The setter already counted any weight change; this counts the first build and a mesh
        // swap.
        if (_deformedFor != mesh) ShapeVersion++;
        _deformedFor = mesh;
        _dirty = false;
    }
}
