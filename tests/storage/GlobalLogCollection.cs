namespace Salon.Tests.Storage;

/// <summary>Tests that replace the process-wide log sink run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalLogCollection
{
    public const string Name = "Replaces Log.Sink";
}
