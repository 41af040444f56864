using System.Reflection;
using Salon.Platform.Scene;
using Xunit.Sdk;

namespace Salon.Tests;

/// <summary>
/// Unloads the world a test left playing, so its tools no longer answer the game-wide drag events
/// and its services no longer hold the single-instance slots the next test's scene takes.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class UnloadWorldAfterTest : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => World.Current?.Unload();
}
