namespace Salon.Platform.Physics;

/// <summary>Two colliders that overlap, in registration order so each pair has one spelling.</summary>
internal readonly record struct ColliderPair(Collider2D First, Collider2D Second);
