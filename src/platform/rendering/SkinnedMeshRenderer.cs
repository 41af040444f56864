using System.Numerics;

namespace Salon.Platform.Rendering;

/// <summary>
/// A mesh deformed by blend-shape weights (0..100 each). The deformed vertices are rebuilt only
/// when a weight or the mesh changes, into one buffer that is reused.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private float[] _weights = Array.Empty<float>();
    private Vector3[] _deformed = Array.Empty<Vector3>();
    private Mesh? _deformedFor;
    private bool _dirty = true;

    /// <summary>Grows when the drawn shape changes (painting maps through the drawn shape).</summary>
    public int ShapeVersion { get; private set; }

    public float GetBlendShapeWeight(int index) => index < _weights.Length ? _weights[index] : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (Mesh == null || index < 0 || index >= Mesh.BlendShapeCount) return;
        EnsureWeights();
        weight = Math.Clamp(weight, 0f, 100f);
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
        _weights = (float[])_weights.Clone();
        _deformed = Array.Empty<Vector3>();
        _deformedFor = null;
        _dirty = true;
    }

    private void EnsureWeights()
    {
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
            var w = _weights[s] / 100f;
            if (w == 0f) continue;
            var deltas = mesh.BlendShapes[s].Deltas;
            for (var i = 0; i < _deformed.Length; i++) _deformed[i] += deltas[i] * w;
        }
        if (_deformedFor != mesh) ShapeVersion++;
        _deformedFor = mesh;
        _dirty = false;
    }
}
