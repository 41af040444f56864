namespace Salon.Game.Content.Customer;

/// <summary>One dress seen one way: the body piece, and a sleeve that must lie over the near arm (or none).</summary>
public sealed record DressCut(DressShape Body, DressShape? NearSleeve);
