/*
 * Checks that a key read as another type than it was stored gives the caller's default, or an
 * empty string without one.
 */
using Salon.Platform.Storage;

namespace Salon.Tests;

public class KeyValueStoreTests
{
    [Fact]
    public void ValuesOfTheWrongTypeReadAsDefault()
    {
        var store = new KeyValueStore();
        store.SetString("a", "x");
        store.SetInt("b", 3);
        Assert.Equal(7, store.GetInt("a", 7));
        Assert.Equal("", store.GetString("b"));
        Assert.Equal(3, store.GetInt("b"));
    }
}
