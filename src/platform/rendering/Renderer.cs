using Salon.Platform.Scene;

namespace Salon.Platform.Rendering;

/// <summary>
/// Something drawn in the world. Higher <see cref="SortingOrder"/> draws later (on top); equal
/// orders draw by depth (larger z further back), then in scene order.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _instance;

    public int SortingOrder { get; set; }

    /// <summary>Tint multiplied into whatever the renderer draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The material shared with every other renderer that uses it.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>This renderer's own material: on first access a copy of the shared one replaces it.</summary>
    public Material? Material
    {
        get
        {
            if (_instance == null && SharedMaterial != null)
            {
                _instance = new Material(SharedMaterial) { Name = SharedMaterial.Name + " (Instance)" };
                SharedMaterial = _instance;
            }
            return _instance;
        }
        set
        {
            _instance = value;
            SharedMaterial = value;
        }
    }

    protected internal override void OnInstantiated()
    {
        // A copy starts with the template's current material but owns no instance yet.
        _instance = null;
    }
}
