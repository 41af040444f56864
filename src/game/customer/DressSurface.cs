using System.Numerics;
using Salon.Game.Content.Customer;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// Makes a dress piece show the fabric its dress material names under "_BaseMap": when the
/// material or its texture changes, the sprite becomes the piece's cut in that fabric.
/// </summary>
public class DressSurface : Component
{
    public DressShape? shape;

    /// <summary>The renderer whose material carries the fabric (the dress itself, for its sleeves too).</summary>
    public Renderer? source;

    public SpriteRenderer? target;

    private Material? _material;
    private int _version = -1;

    /// <summary>
    /// A piece of a dress that shows the fabric named by <paramref name="source"/>'s material (its own
    /// when omitted), hidden until worn.
    /// </summary>
    public static SceneObject Piece(SceneObject parent, string name, DressShape shape, int order, Vector3 position = default, Renderer? source = null)
    {
        var obj = FigureParts.Sprite(parent, name, shape.In(DressFabrics.Normal(1)), order, position, source == null ? FigureParts.Tintable(name) : null);
        var surface = obj.AddComponent<DressSurface>();
        surface.shape = shape;
        surface.source = source ?? obj.GetComponent<Renderer>();
        surface.target = obj.GetComponent<SpriteRenderer>();
        return obj;
    }

    /// <summary>Adds the cuts of every dress piece in <paramref name="dress"/> (itself included) to <paramref name="shapes"/>.</summary>
    public static void CollectShapes(SceneObject dress, List<DressShape> shapes)
    {
        foreach (var surface in dress.GetComponentsInChildren<DressSurface>(includeInactive: true))
        {
            if (surface.shape != null && !shapes.Contains(surface.shape)) shapes.Add(surface.shape);
        }
    }

    /// <summary>
    /// Makes every piece of <paramref name="dress"/> up in its fabric now, hidden ones too, so one
    /// shown later (a dress's back as she turns) is ready and costs its frame nothing.
    /// </summary>
    public static void RefreshAll(SceneObject dress)
    {
        foreach (var surface in dress.GetComponentsInChildren<DressSurface>(includeInactive: true)) surface.Refresh();
    }

    protected override void LateUpdate() => Refresh();

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        var material = source?.SharedMaterial;
        if (material == null || shape == null || target == null) return;
        if (ReferenceEquals(material, _material) && material.Version == _version) return;
        _material = material;
        _version = material.Version;
        var fabric = material.GetTexture(Character.BaseMapProperty);
        if (fabric != null) target.Sprite = shape.In(fabric);
    }
}
