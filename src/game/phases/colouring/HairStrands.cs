using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// The six paintable strands of the customer's hair model with the parts the colouring works
/// on (renderer, paint receiver, pixel counter, paint layers), looked up once per model.
/// </summary>
public sealed class HairStrands
{
    /// <summary>How many paint layers of each strand take the part masks.</summary>
    private const int MaskedLayers = 2;

    private readonly SceneObject?[] _strands = new SceneObject?[HairData.StrandCount];
    private readonly SkinnedMeshRenderer?[] _renderers = new SkinnedMeshRenderer?[HairData.StrandCount];
    private readonly PaintReceiver?[] _receivers = new PaintReceiver?[HairData.StrandCount];
    private readonly PixelCounter?[] _counters = new PixelCounter?[HairData.StrandCount];
    private readonly List<PaintableTexture> _maskedLayers = new();
    private SceneObject? _hair;
    private SceneObject? _paintGroup;

    public HairData? Data { get; private set; }

    /// <summary>How many strands the model has (six, or none without a model).</summary>
    public int Count { get; private set; }

    /// <summary>These strands, looked up again when <paramref name="hair"/> is another model than last time.</summary>
    public HairStrands For(SceneObject? hair)
    {
        var data = hair == null || hair.IsDestroyed ? null : hair.GetComponent<HairData>();
        if (hair == _hair && data?._meshToPaint == _paintGroup) return this;
        _hair = hair;
        Data = data;
        _paintGroup = data?._meshToPaint;
        Collect(_paintGroup);
        return this;
    }

    public SceneObject Strand(int i) => _strands[i]!;
    public PaintReceiver? Receiver(int i) => _receivers[i];
    public PixelCounter? Counter(int i) => _counters[i];
    public SkinnedMeshRenderer? Renderer(int i) => _renderers[i];

    /// <summary>The strand's own material (made on first use), which its paint layers show through.</summary>
    public Material? Material(int i) => _renderers[i]?.Material;

    /// <summary>Each strand's own material, in strand order.</summary>
    public Material[] Materials()
    {
        var materials = new Material[Count];
        for (var i = 0; i < Count; i++) materials[i] = Material(i)!;
        return materials;
    }

    public void EnableReceivers(int first, int count, bool enabled)
    {
        for (var i = Math.Max(first, 0); i < Math.Min(first + count, Count); i++)
        {
            var receiver = _receivers[i];
            if (receiver != null) receiver.Enabled = enabled;
        }
    }

    public void SetWeight(int first, int count, int shape, float weight)
    {
        for (var i = Math.Max(first, 0); i < Math.Min(first + count, Count); i++) _renderers[i]?.SetBlendShapeWeight(shape, weight);
    }

    /// <summary>The first two paint layers of every strand take <paramref name="mask"/> as their local mask.</summary>
    public void SetLocalMasks(Texture? mask)
    {
        foreach (var layer in _maskedLayers) layer.LocalMask = mask;
    }

    private void Collect(SceneObject? group)
    {
        _maskedLayers.Clear();
        Count = group == null ? 0 : Math.Min(group.ChildCount, HairData.StrandCount);
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            var strand = i < Count ? group!.GetChild(i) : null;
            _strands[i] = strand;
            _renderers[i] = strand?.GetComponent<SkinnedMeshRenderer>();
            _receivers[i] = strand?.GetComponent<PaintReceiver>();
            _counters[i] = strand?.GetComponent<PixelCounter>();
            if (strand != null) CollectMaskedLayers(strand);
        }
    }

    private void CollectMaskedLayers(SceneObject strand)
    {
        var found = 0;
        foreach (var component in strand.Components)
        {
            if (component is not PaintableTexture layer) continue;
            _maskedLayers.Add(layer);
            if (++found == MaskedLayers) return;
        }
    }
}
