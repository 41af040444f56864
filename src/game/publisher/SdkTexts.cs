namespace Salon.Game.Publisher;

/// <summary>The local SDK's pages: the game's own short legal texts and the more-games page.</summary>
public static class SdkTexts
{
    public const string PrivacyTitle = "隐私政策";

    public const string PrivacyBody =
        "本游戏只在本机保存你的游戏进度和设置，不需要你的名字或其他个人信息。\n" +
        "游戏的统计数据只写在本机的文件里，不会离开本机。\n" +
        "游戏里的广告都是本游戏自己做的示意，不是真的广告，也不会记下你看了什么。";

    public const string TermsTitle = "用户协议";

    public const string TermsBody =
        "本游戏可以免费使用，广告都是示意，看完后的奖励只在游戏里有用。\n" +
        "请不要修改本机的游戏文件，改过的文件可能会让进度出问题。\n" +
        "如果你不想看到广告，可以用 --channel common 开始游戏。";

    public const string MoreGamesTitle = "更多游戏";

    public const string MoreGamesBody = "新游戏正在制作中，请等一下！\n先在美发店里多做几个发型吧。";
}
