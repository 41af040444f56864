using System.Numerics;

namespace Salon.Game.Content.Customer;

/// <summary>
/// Where the features sit on a face, relative to the head's centre in drawing units: the walking
/// figure is turned three-quarters towards +x, the face in the mirror looks straight out.
/// </summary>
internal sealed record FaceLayout(Vector2 LeftEye, Vector2 RightEye, Vector2 LeftEyeSize, Vector2 RightEyeSize, Vector2 Mouth, Vector2 Nose, float BrowRise, float MouthSize)
{
    public static readonly FaceLayout Turned = new(
        LeftEye: new Vector2(-11f, -3f), RightEye: new Vector2(21f, -3f),
        LeftEyeSize: new Vector2(6.3f, 8.8f), RightEyeSize: new Vector2(7.4f, 9.4f),
        Mouth: new Vector2(9f, -25f), Nose: new Vector2(12f, -13f), BrowRise: 15f, MouthSize: 1f);

    public static readonly FaceLayout Front = new(
        LeftEye: new Vector2(-16f, -3f), RightEye: new Vector2(16f, -3f),
        LeftEyeSize: new Vector2(7.2f, 9.4f), RightEyeSize: new Vector2(7.2f, 9.4f),
        Mouth: new Vector2(0f, -25f), Nose: new Vector2(1f, -13f), BrowRise: 15f, MouthSize: 1.35f);
}
