/*
 * Selects the world shape a kill volume without a collider builds.
 */
namespace Salon.Platform.Particles;

public enum KillVolumeShape
{
    Circle,
    Box,
}
