/*
 * Holds the game's texts in one dictionary, filled once by the static initialiser and only read
 * afterwards. LocalisationManager.TextOrMissing asks GetloadText for a key and, on getting NoEntry
 * back, returns its missing text instead, "notFound" by default. LocalisationManager.GetloadText
 * passes the marker on unchanged, so its callers have to compare with NoEntry themselves. Because
 * the marker travels as an ordinary string, no entry may use "0000" as its text.
 */
namespace Salon.Game.Services;

/// <summary>Every word the player sees: English keys to Simplified Chinese texts, matched exactly.</summary>
internal static class LocalisationTable
{
    /// <summary>Marks a key without an entry; never shown.</summary>
    public const string NoEntry = "0000";

    /// <summary>
    /// Each entry goes through Add, so a key listed twice throws while the type initialises and
    /// lookups then fail, rather than the later text winning. Keys must match letter for letter:
    /// lose_it_forever gives 放弃 but loose_it_forever gives 不用啦, and preety is found only under that
    /// spelling, so a key has to change together with its callers. The colour and style keys must
    /// equal those in ItemNameKeys, or a known dye shows the missing text.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal)
    {
        // Hair colour names
        { "pink",             "粉色" },
        { "brown",            "棕色" },
        { "dark_red",         "暗红" },
        { "lime",             "青柠绿" },
        { "blue",             "蓝色" },
        { "peach",            "桃红" },
        { "light_brown",      "浅棕" },
        { "purple",           "紫色" },
        { "sky_blue",         "天蓝" },
        { "green",            "绿色" },
        { "orange",           "橙色" },
        { "icy_silver",       "银灰" },
        { "electric_yellow",  "亮黄" },
        { "lilac",            "丁香紫" },
        { "dark_blue",        "深蓝" },
        { "cute_pink",        "可爱粉" },
        { "subtle_purple",    "淡紫" },
        { "aqua_blue",        "海蓝" },
        { "tree_green",       "天然绿" },
        { "just_orange",      "橙色" },
        { "pale_yellow",      "淡黄" },
        { "plum_purple",      "紫红" },
        // Colour style names
        { "ombre",        "分层染" },
        { "sombre",       "渐变染" },
        { "balayage",     "分片染" },
        { "one_two",      "挑染" },
        { "half_n_half",  "对半染" },
        // Tools and salon pieces
        { "hand_glove",  "手套" },
        { "apron",       "披肩" },
        { "sprinkler",   "喷头" },
        { "interior",    "装饰" },
        { "wall",        "壁纸" },
        { "floor",       "地板" },
        // Praise words
        { "smooth",         "顺滑！" },
        { "nice",           "漂亮！" },
        { "beautiful",      "美丽！" },
        { "wow",            "哇呜！" },
        { "preety",         "美美哒！" },
        { "sweet",          "完美！" },
        { "awesome",        "真漂亮！" },
        { "silky",          "丝滑！" },
        { "cool",           "很棒！" },
        { "great",          "优秀!" },
        { "awesome_work",   "完美发型" },
        { "hottest_trend",  "年度潮流发型！" },
        { "surprise",       "爆款！" },
        { "congrats",       "恭喜！！！" },
        // Prompts, buttons and labels
        { "choose_a_hairstyle",   "选择一个发型" },
        { "pick_your_hairstyle",  "请选择发型" },
        { "choose_a_style",       "选择染发款式" },
        { "choose_a_haircut",     "选择修剪款式" },
        { "choose_a_color",       "选择一种颜色" },
        { "choose_an_accessory",  "选择一个发饰" },
        { "select",               "选择" },
        { "try_it",               "试一试" },
        { "i_want_it",            "点击获取" },
        { "free",                 "免费升级" },
        { "claim",                "领取" },
        { "claim_2x",             "双倍奖励" },
        { "claim_5x",             "五倍领取" },
        { "thanks_no_need",       "领取" },
        { "lose_it_forever",      "放弃" },
        { "loose_it_forever",     "不用啦" },
        { "miss_out",             "放弃" },
        { "skip",                 "下一位" },
        { "continue",             "继续" },
        { "start",                "开始" },
        { "tap_to_start",         "点击开始游戏" },
        { "tap_to_continue",      "点击继续" },
        { "start_a_new_day",      "开始新的一天" },
        { "settings",             "设置" },
        { "privacy_settings",     "隐私政策" },
        { "terms_of_use",         "用户协议" },
        { "special_offer",        "特惠包" },
        { "vip_client",           "贵宾" },
        { "vip_message",          "我的头发好糟糕！你能帮我做个造型吗？" },
        // Progress words
        { "day",                 "天" },
        { "level",               "级" },
        { "complete",            "天完成" },
        { "day_1_complete",      "第一天结束" },
        { "unlock_on_day",       "解锁日：" },
        { "all_unlocked",        "完成后获得" },
        { "new_style_unlocked",  "新款式解锁" },
        { "new_color_unlocked",  "新颜色解锁" },
        { "new_tool_unlocked",   "新工具解锁" },
        // The hub's VIP button asks for this one too.
        { "bonus",               "奖励" },
    };

    /// <summary>
    /// Counts keys, not distinct texts: orange and just_orange both read 橙色 and count as two.
    /// </summary>
    public static int Count => Texts.Count;

    /// <summary>
    /// The null test comes first because TryGetValue throws on a null key. For example, "sky_blue"
    /// gives 天蓝, while null and "Sky_Blue" both give NoEntry, which is a normal result here and not
    /// an error.
    /// </summary>
    public static string GetloadText(string? key) =>
        key != null && Texts.TryGetValue(key, out var text) ? text : NoEntry;
}
