using BenchmarkDotNet.Attributes;
using Salon.Platform.Storage;

namespace Salon.Bench;

/// <summary>One change of the progress record: a full atomic save of the store file.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private const int RecordLength = 2048;
    private string _folder = "";
    private FileKeyValueStore _store = null!;
    private string[] _records = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "salon-bench-" + Guid.NewGuid().ToString("N"));
        _store = FileKeyValueStore.Open(_folder);
        _store.SetInt("_level", 12);
        // Two records that differ, since setting an unchanged value saves nothing.
        _records = [Record('0'), Record('1')];
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SaveProgressRecord()
    {
        _next ^= 1;
        _store.SetString("progress", _records[_next]);
    }

    private static string Record(char variant)
    {
        var head = "{\"currentLevel\":12,\"coins\":" + variant + ",\"items\":\"";
        return head + new string('x', RecordLength - head.Length - 2) + "\"}";
    }
}
