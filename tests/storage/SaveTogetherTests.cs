/*
 * Counts saves with an in-memory store whose Persist adds a snapshot of its entries to a list
 * instead of writing a file. Each run makes its changes in a different way, and the list is
 * compared with the snapshots expected for it.
 */
using Salon.Platform.Storage;

namespace Salon.Tests.Storage;

/// <summary>Changes saved together: one save at the end, with every change in it, however the changes end.</summary>
public sealed class SaveTogetherTests
{
    private sealed class CountingStore : KeyValueStore
    {
        public List<string> Saves { get; } = new();

        // What a save would write: the values as they stand.
        protected override void Persist() => Saves.Add(string.Join(",", Entries.OrderBy(e => e.Key).Select(e => $"{e.Key}={(e.Value.Kind == StoredKind.Int ? e.Value.Int.ToString() : e.Value.String)}")));
    }

    /// <summary>
    /// Apart, the three changes save "a=1", "a=1,b=2" and "b=2"; together, only the final "b=2" is
    /// saved, since "a" is already deleted by then.
    /// </summary>
    public static TheoryData<string, string[]> Runs => new()
    {
        { "apart", ["a=1", "a=1,b=2", "b=2"] },
        { "together", ["b=2"] },
        { "nested", ["b=2"] },
        { "unchanged", [] },
        { "failing", ["a=1"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ChangesMadeTogetherAreSavedOnceAtTheEnd(string run, string[] saves)
    {
        var store = new CountingStore();
        void Changes()
        {
            store.SetInt("a", 1);
            store.SetString("b", "2");
            store.DeleteKey("a");
        }
        switch (run)
        {
            case "apart":
                Changes();
                break;
            case "together":
                store.SaveTogether(Changes);
                break;
            case "nested":
                store.SaveTogether(() =>
                {
                    store.SaveTogether(() => store.SetInt("a", 1));
                    // The end of the inner call must not save; only the outermost one does.
                    Assert.Empty(store.Saves);
                    store.SetString("b", "2");
                    store.DeleteKey("a");
                });
                break;
            case "unchanged":
                // Deleting a key that is not there changes nothing, so no save is due even at the
                // end.
                store.SaveTogether(() => store.DeleteKey("missing"));
                break;
            case "failing":
                // The exception reaches the caller, yet the change made before it is saved.
                Assert.Throws<InvalidOperationException>(() => store.SaveTogether(() =>
                {
                    store.SetInt("a", 1);
                    throw new InvalidOperationException("stopped half way");
                }));
                break;
        }
        Assert.Equal(saves, store.Saves);
        // One more save straight away shows that no run, not even the failing one, left the store
        // holding saves back.
        store.SetInt("c", 3);
        Assert.Equal(saves.Length + 1, store.Saves.Count);
    }
}
