/*
 * Finds the demo scenes by reflection on first use and keeps one instance of each, sorted by name.
 * Lookups and the listing share that dictionary, so a new scene needs no registration here.
 */
using Salon.Platform.Scene;

namespace Salon.Game.Scene;

/// <summary>The developer scenes, by name: every <see cref="IDemoScene"/> of the game assembly.</summary>
public static class DemoScenes
{
    private static SortedDictionary<string, IDemoScene>? _byName;

    public static IReadOnlyCollection<IDemoScene> All => ByName.Values;

    public static bool Exists(string name) => ByName.ContainsKey(name);

    /// <summary>Builds the named scene into <paramref name="world"/>; false when there is none of that name.</summary>
    public static bool TryBuild(string name, World world, GameOptions options)
    {
        if (!ByName.TryGetValue(name, out var scene)) return false;
        scene.Build(world, options);
        return true;
    }

    private static SortedDictionary<string, IDemoScene> ByName => _byName ??= Discover();

    private static SortedDictionary<string, IDemoScene> Discover()
    {
        // Ordinal comparison makes names case-sensitive: "hair" is found, "Hair" is not.
        var found = new SortedDictionary<string, IDemoScene>(StringComparer.Ordinal);
        foreach (var type in typeof(DemoScenes).Assembly.GetTypes())
        {
            // IsAbstract also rules out the interface itself. A scene needs a public parameterless
            // constructor to be listed.
            if (type.IsAbstract || !typeof(IDemoScene).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            var scene = (IDemoScene)Activator.CreateInstance(type)!;
            // A subclass that inherits its parent's Name without overriding it ends up here and
            // stops discovery.
            if (!found.TryAdd(scene.Name, scene))
            {
                throw new InvalidOperationException($"Two demo scenes are called '{scene.Name}': {found[scene.Name].GetType().Name} and {type.Name}");
            }
        }
        return found;
    }
}
