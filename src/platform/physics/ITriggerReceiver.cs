namespace Salon.Platform.Physics;

/// <summary>
/// Implemented by components that react to trigger overlaps of a collider on their object.
/// Both objects of an overlapping pair are told, on the fixed step the overlap starts or ends.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other) { }
}
