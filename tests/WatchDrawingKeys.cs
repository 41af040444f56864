using System.Runtime.CompilerServices;
using Salon.Game.Content.Art;

namespace Salon.Tests;

internal static class WatchDrawingKeys
{
    // From the first drawing of the run on, so a key clash anywhere in the suite is seen.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Start() => DrawingKeys.Watching = true;
}
