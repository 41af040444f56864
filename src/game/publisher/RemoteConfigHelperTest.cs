using Salon.Platform.Scene;

namespace Salon.Game.Publisher;

/// <summary>Names the keys a developer tries by hand with the remote values (see <see cref="LocalRemoteSource"/>).</summary>
public sealed class RemoteConfigHelperTest : Component
{
    public string intKey = "_intKey";
    public string stringKey = "_stringKey";
    public string boolKey = "_boolKey";
    public string floatKey = "_floatKey";
}
