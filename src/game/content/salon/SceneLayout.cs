using System.Numerics;

namespace Salon.Game.Content.Salon;

/// <summary>
/// Where the scene's places are in the world. The hub room is seen whole around the origin. The
/// play stage is a second copy of the room, far below, drawn larger so that the seated customer
/// (at the hair models' scale) fits its chair; what is left in that chair never shows in the hub.
/// </summary>
public static class SceneLayout
{
    public static readonly Vector3 HubRoom = Vector3.Zero;

    /// <summary>Half the hub camera's view height, in world units: the whole room.</summary>
    public const float HubCameraSize = 3.6f;
    public static readonly Vector3 PlayStage = new(0f, -40f, 0f);

    /// <summary>How much larger than the hub's the play stage's room is drawn.</summary>
    public const float PlayStageScale = 3f;

    /// <summary>From the top of the seat cushion to the centre of the seated customer's head, at the hair's scale.</summary>
    public const float HeadAboveSeat = 2.6f;

    /// <summary>The turning customer's spotlight, and the photo after her.</summary>
    public static readonly Vector3 Spotlight = new(60f, 0f, 0f);
    public static readonly Vector3 Photo = new(60f, -40f, 0f);

    /// <summary>The top of the play stage's seat cushion.</summary>
    public static Vector3 PlaySeat => OnStage(SalonLayout.Chair + new Vector2(0f, ChairArt.SeatHeight / 100f));

    /// <summary>The centre of the seated customer's head: where her hair model sits.</summary>
    public static Vector3 PlayHead => PlaySeat + new Vector3(0f, HeadAboveSeat, 0f);

    /// <summary>Where her face shows in the play stage's mirror.</summary>
    public static Vector3 PlayMirrorFace => OnStage(SalonLayout.Mirror + (MirrorArt.FaceCenter - new Vector2(MirrorArt.Width, MirrorArt.Height) / 2f) / 100f);

    /// <summary>The middle of the play stage basin's rim.</summary>
    public static Vector3 PlayBasin => OnStage(SalonLayout.Basin + (BasinArt.Bowl - new Vector2(BasinArt.Width / 2f, BasinArt.Foot)) / 100f);

    /// <summary>The world point the hub camera shows at <paramref name="canvas"/> (1280×720 pixels, y down).</summary>
    public static Vector3 HubCanvasToWorld(Vector2 canvas)
    {
        var pixelsPerUnit = 720f / (2f * HubCameraSize);
        return HubRoom + new Vector3((canvas.X - 640f) / pixelsPerUnit, (360f - canvas.Y) / pixelsPerUnit, 0f);
    }

    private static Vector3 OnStage(Vector2 roomPoint) => PlayStage + new Vector3(roomPoint * PlayStageScale, 0f);
}
