using System.Numerics;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Salon;
using Salon.Game.Content.Ui;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// The VIP's portrait in the hub's offer: her face as the mirror shows it (the same figure, so the
/// same look: skin, hair, sunglasses, ear pieces, dress) on a disc under a crown, drawn in the room
/// over everything in it. Its origin is the disc's centre; sizes are in world units.
/// </summary>
public static class VipPortraitBuilder
{
    /// <summary>Over the room's front furniture.</summary>
    public const int SortingOrder = SalonSorting.FurnitureFront + 10;

    /// <summary>Her face against the disc's diameter, and how far above its centre her head sits.</summary>
    private const float FaceScale = 0.4f;
    private const float HeadAbove = 0.09f;

    public static SceneObject Build(float diameter)
    {
        var root = new SceneObject("vipHead");
        var art = HubArt.Shared;
        var disc = FigureParts.Sprite(root, "Disc", art.VipPortraitDisc, SortingOrder);
        disc.GetComponent<SpriteRenderer>()!.Size = new Vector2(diameter, diameter);
        var face = MirrorFaceBuilder.Build(FaceScale * diameter, SortingOrder + 1);
        face.SetParent(root);
        face.Transform.LocalPosition = new Vector3(0f, HeadAbove * diameter, 0f);
        var crownSize = new Vector2(CrownArt.Width, CrownArt.Height) / VipPortraitArt.Size * diameter * 0.8f;
        var crown = FigureParts.Sprite(root, "Crown", art.Crown, SortingOrder + 2, new Vector3(0f, diameter / 2f, 0f));
        crown.GetComponent<SpriteRenderer>()!.Size = crownSize;
        return root;
    }
}
