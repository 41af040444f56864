namespace Salon.Platform.Diagnostics;

/// <summary>A reported fault, thrown in debug builds only (see <see cref="Faults"/>).</summary>
public sealed class FaultException(string message) : Exception(message);
