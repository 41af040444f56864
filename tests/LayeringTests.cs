/*
 * Scans the C# sources under src/game with a regex and compares the rank of each Salon.Game
 * namespace they name with the rank of the file's own top folder. GameSources supplies paths and
 * texts, and UpperFoldersUsed does the ranking for both source-scanning facts and for the theory,
 * which pins the ranking rule on small samples. One more fact inspects the compiled assembly by
 * reflection instead. As the match is textual, a namespace named in a comment or a string counts
 * as a use too.
 */
using System.Text.RegularExpressions;

namespace Salon.Tests;

/// <summary>
/// Each folder of the game uses only the folders below it; a lower folder that needs to reach up
/// gets an event to raise or a reference handed down instead. The check reads every source file
/// under src/game and ranks the Salon.Game namespaces it names against its own folder.
/// </summary>
public sealed partial class LayeringTests
{
    private const string GameFolder = "src/game";

    // Bottom to top; folders sharing a rank use each other freely.
    private static readonly Dictionary<string, int> LayerOf = new(StringComparer.OrdinalIgnoreCase)
    {
        ["progress"] = 1,
        ["services"] = 2,
        ["content"] = 3,
        ["publisher"] = 4,
        ["customer"] = 5,
        ["phases"] = 5,
        ["flow"] = 6,
        ["screens"] = 6,
        ["rewards"] = 6,
        ["scene"] = 7,
        ["autoplay"] = 7,
    };

    // File (relative to src/game) → why it may still reach up for now.
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
    };

    [Fact]
    public void No_game_file_uses_a_folder_above_its_own()
    {
        // Keys of Allowed must equal these paths exactly, case included, with forward slashes.
        var offenders = GameSources()
            .Select(file => (file.Path, Upper: UpperFoldersUsed(file.Path, file.Text)))
            .Where(f => f.Upper.Count > 0 && !Allowed.ContainsKey(f.Path))
            .Select(f => $"{f.Path} -> {string.Join(", ", f.Upper)}")
            .ToList();

        Assert.True(offenders.Count == 0,
            $"{offenders.Count} files use a folder above their own:\n{string.Join("\n", offenders)}");
    }

    [Fact]
    public void Every_allowed_file_still_needs_its_exception()
    {
        var sources = GameSources().ToDictionary(f => f.Path, f => f.Text);
        // An entry is stale when its file is gone or names no higher folder any more; an empty
        // allow-list has nothing to go stale.
        var stale = Allowed.Keys
            .Where(path => !sources.TryGetValue(path, out var text) || UpperFoldersUsed(path, text).Count == 0)
            .ToList();

        Assert.True(stale.Count == 0, $"drop these from the allow-list:\n{string.Join("\n", stale)}");
    }

    [Fact]
    public void Content_makes_pictures_meshes_and_sounds_but_defines_no_components()
    {
        // HairResources only leads to the game's assembly. Types without a namespace give null
        // here, and the comparison with true passes them over.
        var components = typeof(Salon.Game.Content.Hair.HairResources).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("Salon.Game.Content", StringComparison.Ordinal) == true
                && t.IsSubclassOf(typeof(Salon.Platform.Scene.Component)))
            .Select(t => t.FullName)
            .ToList();

        Assert.True(components.Count == 0,
            $"components belong with the subsystem that uses them:\n{string.Join("\n", components)}");
    }

    [Theory]
    [InlineData("content/hair/HairModelBuilder.cs", "using Salon.Game.Phases.Cutting;", "phases")]
    [InlineData("progress/ProgressUtils.cs", "var t = Salon.Game.Services.LocalisationManager.Get();", "services")]
    [InlineData("customer/PlayPhasesBuilder.cs", "using Salon.Game.Scene;\nusing Salon.Game.Flow;", "flow,scene")]
    [InlineData("services/ServicesBuilder.cs", "using Salon.Game.Content.Audio;\nusing Salon.Game.Publisher;", "content,publisher")]
    [InlineData("phases/cutting/CuttingBuilder.cs", "using Salon.Game.Customer;\nusing Salon.Game.Content.Hair;", "")]
    [InlineData("flow/FlowBuilder.cs", "using Salon.Game.Screens;\nusing Salon.Game.Rewards;", "")]
    [InlineData("autoplay/AutoplayPlayer.cs", "using Salon.Game.Scene;", "")]
    [InlineData("content/art/Painter.cs", "using Salon.Platform.Rendering;", "")]
    public void The_check_ranks_named_namespaces_against_the_file_folder(string path, string text, string expected)
    {
        Assert.Equal(expected, string.Join(",", UpperFoldersUsed(path, text)));
    }

    /// <summary>
    /// Returns the higher-ranked folders the text names, in lower case, once each and sorted, or an
    /// empty list when it keeps to its layer.
    /// </summary>
    private static List<string> UpperFoldersUsed(string path, string text)
    {
        // The first path segment must be a key of LayerOf, or the lookup throws; a new top folder
        // therefore needs a rank before these tests can run.
        var own = LayerOf[path.Split('/')[0]];
        // Only a strictly higher rank is kept, so customer and phases, both 5, may name each
        // other, and names without a rank are ignored. Sorting makes the result independent of the
        // order in the text: Scene (7) then Flow (6) in a customer file gives flow, scene.
        return GameNamespace().Matches(text)
            .Select(m => m.Groups[1].Value.ToLowerInvariant())
            .Where(folder => LayerOf.TryGetValue(folder, out var rank) && rank > own)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private static IEnumerable<(string Path, string Text)> GameSources()
    {
        var root = Path.Combine(RepositoryRoot, GameFolder);
        // Backslashes become slashes first, since the prefix tests here, the split in
        // UpperFoldersUsed and the keys of Allowed depend on them. Build output is skipped only
        // directly under the root.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith("obj/", StringComparison.Ordinal)
                && !path.StartsWith("bin/", StringComparison.Ordinal))
            .Select(path => (path, File.ReadAllText(Path.Combine(root, path))));
    }

    [GeneratedRegex(@"Salon\.Game\.([A-Za-z]+)")]
    private static partial Regex GameNamespace();

    private static string RepositoryRoot { get; } = FindRepositoryRoot();

    /// <summary>
    /// Climbs from the test binaries' folder to the nearest parent holding Salon.sln, so the result
    /// does not depend on the working directory.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Salon.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException($"no Salon.sln above {AppContext.BaseDirectory}");
    }
}
