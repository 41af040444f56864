namespace Salon.Game.Publisher;

/// <summary>The advert positions the game asks the SDK for.</summary>
public static class AdPositions
{
    /// <summary>The bottom banner; not gated by level.</summary>
    public const string Banner = "banner";

    /// <summary>Interstitial of the back key; its gate is asked with level 2.</summary>
    public const string ExitGame = "exit_game";

    /// <summary>Native advert in <see cref="SDKUseUI.realTrans"/>.</summary>
    public const string LoadMsg = "load_msg";

    /// <summary>Native advert in <see cref="SDKUseUI.content"/>, shown once loaded.</summary>
    public const string MiniVideo = "mini_video";

    public const string GameWin = "game_win";
    public const string LevelWin = "level_win";
    public const string ExtraWin = "extra_win";
    public const string ExtraFail = "extra_fail";
    public const string ActivityWin = "activity_win";

    /// <summary>Rewarded video; also the default position.</summary>
    public const string DjMfzs = "dj_mfzs";

    public const string GiftMfzs = "gift_mfzs";
    public const string MissionMfzs = "mission_mfzs";
    public const string SkinMfzs = "skin_mfzs";
    public const string DoubleMfzs = "double_mfzs";
    public const string BoxMfzs = "box_mfzs";
    public const string ShopMfzs = "shop_mfzs";
}
