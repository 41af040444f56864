using System.Runtime.CompilerServices;

namespace Salon.Platform.Diagnostics;

/// <summary>
/// Reports a request the engine cannot carry out and would otherwise skip in silence: a blend
/// shape a mesh lacks, a paint group a receiver lacks, a resource nobody registered. Each fault
/// goes to the log as an error once per owner and key; debug builds (and so the tests) also
/// fail at once with a <see cref="FaultException"/>, so a mistake cannot pass unseen.
/// </summary>
public static class Faults
{
    private static readonly ConditionalWeakTable<object, HashSet<string>> Seen = new();

    public static void Report(object owner, string key, string message)
    {
        var keys = Seen.GetOrCreateValue(owner);
        bool first;
        lock (keys) first = keys.Add(key);
        if (first) Log.Error(message);
        Fail(message);
    }

    [System.Diagnostics.Conditional("DEBUG")]
    private static void Fail(string message) => throw new FaultException(message);
}
