using System.Numerics;
using Salon.Game.Screens;
using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>What the reward screens' builders share: the controller, the coin counter the coins fly into, and the sounds.</summary>
internal sealed record RewardScreenParts(
    RewardPhasesControl Control,
    HeaderUi? Header,
    SceneObject? CoinPanel,
    Vector2 CoinTarget,
    AudioClip? CoinSound,
    AudioClip? StarSound,
    AudioClip? UnlockSound);
