using System.Collections;
using System.Numerics;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

/// <summary>
/// What the payout screens share: twenty coins flying from the payout to the coin counter, ten
/// pairs a tenth of a second apart, each easing in ever faster until it lands and the counter bounces.
/// The coins are made as the screen opens and put aside as they land, so a flight makes no objects.
/// </summary>
public abstract class CoinFlightUi : Component
{
    public const int Spawns = 10;
    public const float SpawnGap = 0.1f;
    public const float PairOffset = 50f;
    public const float Speed = 120f;

    public SceneObject? pf_coin;
    public SceneObject? coinTargetPosition;
    public SceneObject? coinsSpawnPos;
    public SceneObject? coin_panel;
    public readonly List<SceneObject> moving_coins = new(2 * Spawns);
    public float startTime;
    public float journeyLength;
    public float time;
    public float speed = Speed;
    public AudioClip? aud_coins;

    private static readonly WaitSeconds SpawnWait = Wait.Seconds(SpawnGap);
    private readonly List<SceneObject> _landed = new(2 * Spawns);

    /// <summary>Plays "coin_bounce" on the coin counter.</summary>
    protected void BounceCounter() => coin_panel?.GetComponent<Animator>()?.Play(RewardAnimations.CoinBounce);

    /// <summary>The wait before the first pair leaves, the coin sound, and the ten pairs.</summary>
    protected IEnumerator FlyCoins(float delay)
    {
        yield return Wait.Seconds(delay);
        AudioController.instance?.PlayAudio(aud_coins);
        journeyLength = Vector2.Distance(At(coinsSpawnPos), At(coinTargetPosition));
        for (var i = 0; i < Spawns; i++)
        {
            SpawnPair();
            yield return SpawnWait;
        }
    }

    protected override void FixedUpdate()
    {
        if (moving_coins.Count == 0) return;
        var target = At(coinTargetPosition);
        var fraction = journeyLength > 0f ? (Clock.Time - startTime) * speed / journeyLength : 1f;
        for (var i = moving_coins.Count - 1; i >= 0; i--)
        {
            var coin = moving_coins[i].GetComponent<UiElement>();
            if (coin == null) continue;
            coin.Position = Vector2.Lerp(coin.Position, target, Math.Min(fraction, 1f));
            if (Vector2.Distance(coin.Position, target) >= 1f) continue;
            moving_coins[i].SetActive(false);
            _landed.Add(moving_coins[i]);
            moving_coins.RemoveAt(i);
            BounceCounter();
        }
    }

    private void SpawnPair()
    {
        if (pf_coin == null) return;
        var from = At(coinsSpawnPos);
        foreach (var shift in (ReadOnlySpan<float>)[PairOffset, -PairOffset])
        {
            var coin = TakeCoin(pf_coin);
            coin.SetActive(true);
            coin.Transform.LocalRotation = 0f;
            coin.Transform.LocalScale = Vector3.One;
            if (coin.GetComponent<UiElement>() is { } element) element.Position = from + new Vector2(0f, shift);
            moving_coins.Add(coin);
        }
    }

    /// <summary>Makes the coins of a whole flight as the screen opens, so none is made while they fly.</summary>
    protected void PrepareCoins()
    {
        if (pf_coin == null) return;
        for (var i = _landed.Count + moving_coins.Count; i < 2 * Spawns; i++)
        {
            var coin = World.Instantiate(pf_coin, SceneObject);
            coin.SetActive(false);
            _landed.Add(coin);
        }
    }

    private SceneObject TakeCoin(SceneObject template)
    {
        // The oldest first: later pairs are then drawn over earlier ones, as fresh copies would be.
        while (_landed.Count > 0)
        {
            var coin = _landed[0];
            _landed.RemoveAt(0);
            if (!coin.IsDestroyed) return coin;
        }
        return World.Instantiate(template, SceneObject);
    }

    private static Vector2 At(SceneObject? obj) => obj?.GetComponent<UiElement>()?.Position ?? Vector2.Zero;
}
