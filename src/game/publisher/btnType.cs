namespace Salon.Game.Publisher;

/// <summary>Which rewarded-video position a video button uses (see <see cref="adReadyvis"/>).</summary>
public enum btnType
{
    默认 = 0,
    VIP关卡 = 1,
    装修升级 = 2,
    道具获得 = 3,
    多倍奖励 = 4,
    天结算奖金 = 5,
    关内试用 = 6,
    关内发型选择 = 7,
}
