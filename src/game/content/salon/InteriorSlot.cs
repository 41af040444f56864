using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Salon;

/// <summary>The place of one interior upgrade: its object (shown once bought) and the art child that draws it.</summary>
public sealed class InteriorSlot
{
    internal InteriorSlot(InteriorPiece piece, SceneObject obj, SpriteRenderer renderer)
    {
        Piece = piece;
        Object = obj;
        Renderer = renderer;
    }

    public InteriorPiece Piece { get; }
    public string Name => Piece.Name;

    /// <summary>Shown or hidden by the interior level; its first child is the art.</summary>
    public SceneObject Object { get; }

    public SpriteRenderer Renderer { get; }
    public int Variant { get; private set; }

    internal void Show(SalonArt art, int variant)
    {
        Variant = Math.Clamp(variant, 1, InteriorPiece.Variants);
        Renderer.Sprite = art.Interior(Piece, Variant);
    }
}
