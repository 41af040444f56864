using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>
/// A rewarded-video button that shows itself on activation only when its advert is ready (always
/// on the advert-free channels). It is not refreshed while it stays visible.
/// </summary>
public sealed class adReadyvis : Component
{
    public btnType btntype;

    /// <summary>The button's text, if any: "未解锁" while unavailable.</summary>
    public Text? antion_txt;

    /// <summary>The lock picture, if any: shown while unavailable.</summary>
    public Image? lockImg;

    /// <summary>The advert position a button of this type uses.</summary>
    public static string PositionOf(btnType type) => type switch
    {
        btnType.VIP关卡 => AdPositions.MissionMfzs,
        btnType.装修升级 => AdPositions.SkinMfzs,
        btnType.道具获得 => AdPositions.ShopMfzs,
        btnType.多倍奖励 => AdPositions.DoubleMfzs,
        btnType.天结算奖金 => AdPositions.BoxMfzs,
        btnType.关内试用 => AdPositions.DjMfzs,
        btnType.关内发型选择 => AdPositions.GiftMfzs,
        _ => AdPositions.DjMfzs,
    };

    public void refreshBtn(btnType _btntype)
    {
        var unavailable = !SdkController.adReady(PositionOf(_btntype)) && !SDKUseUI.IsChannel() && !SDKUseUI.IsCommon();
        if (unavailable && antion_txt != null)
        {
            antion_txt.Value = "未解锁";
            antion_txt.SceneObject.SetActive(true);
        }
        lockImg?.SceneObject.SetActive(unavailable);
        SceneObject.SetActive(!unavailable);
    }

    protected override void OnEnable()
    {
        SceneObject.SetActive(true);
        refreshBtn(btntype);
    }
}
