namespace Salon.Tests.Storage;

/// <summary>
/// Tests that replace the process-wide log sink, store, publisher SDK, texture cache or scratch pool run alone, after the
/// parallel ones: another class swapping them mid-test would pull the state from under it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalLogCollection
{
    public const string Name = "Replaces Log.Sink";
}
