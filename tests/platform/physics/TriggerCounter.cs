/*
 * Raises a plain integer on each event and ignores the collider passed in, so a test can compare
 * counts across frames.
 */
using Salon.Platform.Physics;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>Counts trigger events without allocating, for allocation tests.</summary>
public sealed class TriggerCounter : Component, ITriggerReceiver
{
    public int Enters { get; private set; }
    public int Exits { get; private set; }

    public void OnTriggerEnter2D(Collider2D other) => Enters++;

    public void OnTriggerExit2D(Collider2D other) => Exits++;
}
