/*
 * Pins the text table from two sides, by the text each key returns and by the number of keys, so a
 * changed, dropped or added entry fails a test. Entries holds the expected rows and feeds both
 * checks. The remaining tests cover the step before the table, where ItemNameKeys turns the name
 * of a dye or style into a key, and compare the text reached through LocalisationManager with the
 * table's own. The calls are static, so no world or manager is set up here.
 */
using Salon.Game.Progress;
using Salon.Game.Services;

namespace Salon.Tests;

/// <summary>The whole text table, entry by entry, and the key each dye and style name is shown under.</summary>
public class LocalisationTableTests
{
    /// <summary>
    /// Expected key and text pairs. A key may appear here once: TheoryData accepts a repeated row,
    /// which would raise Entries.Count without checking a further key, and the count test would
    /// then disagree with the table.
    /// </summary>
    public static readonly TheoryData<string, string> Entries = new()
    {
        { "pink", "粉色" },
        { "brown", "棕色" },
        { "dark_red", "暗红" },
        { "lime", "青柠绿" },
        { "blue", "蓝色" },
        { "peach", "桃红" },
        { "light_brown", "浅棕" },
        { "purple", "紫色" },
        { "sky_blue", "天蓝" },
        { "green", "绿色" },
        { "orange", "橙色" },
        { "icy_silver", "银灰" },
        { "electric_yellow", "亮黄" },
        { "lilac", "丁香紫" },
        { "dark_blue", "深蓝" },
        { "cute_pink", "可爱粉" },
        { "subtle_purple", "淡紫" },
        { "aqua_blue", "海蓝" },
        { "tree_green", "天然绿" },
        { "just_orange", "橙色" },
        { "pale_yellow", "淡黄" },
        { "plum_purple", "紫红" },
        { "ombre", "分层染" },
        { "sombre", "渐变染" },
        { "balayage", "分片染" },
        { "one_two", "挑染" },
        { "half_n_half", "对半染" },
        { "hand_glove", "手套" },
        { "apron", "披肩" },
        { "sprinkler", "喷头" },
        { "interior", "装饰" },
        { "wall", "壁纸" },
        { "floor", "地板" },
        { "smooth", "顺滑！" },
        { "nice", "漂亮！" },
        { "beautiful", "美丽！" },
        { "wow", "哇呜！" },
        { "preety", "美美哒！" },
        { "sweet", "完美！" },
        { "awesome", "真漂亮！" },
        { "silky", "丝滑！" },
        { "cool", "很棒！" },
        { "great", "优秀!" },
        { "awesome_work", "完美发型" },
        { "hottest_trend", "年度潮流发型！" },
        { "surprise", "爆款！" },
        { "congrats", "恭喜！！！" },
        { "choose_a_hairstyle", "选择一个发型" },
        { "pick_your_hairstyle", "请选择发型" },
        { "choose_a_style", "选择染发款式" },
        { "choose_a_haircut", "选择修剪款式" },
        { "choose_a_color", "选择一种颜色" },
        { "choose_an_accessory", "选择一个发饰" },
        { "select", "选择" },
        { "try_it", "试一试" },
        { "i_want_it", "点击获取" },
        { "free", "免费升级" },
        { "claim", "领取" },
        { "claim_2x", "双倍奖励" },
        { "claim_5x", "五倍领取" },
        { "thanks_no_need", "领取" },
        { "lose_it_forever", "放弃" },
        { "loose_it_forever", "不用啦" },
        { "miss_out", "放弃" },
        { "skip", "下一位" },
        { "continue", "继续" },
        { "start", "开始" },
        { "tap_to_start", "点击开始游戏" },
        { "tap_to_continue", "点击继续" },
        { "start_a_new_day", "开始新的一天" },
        { "settings", "设置" },
        { "privacy_settings", "隐私政策" },
        { "terms_of_use", "用户协议" },
        { "special_offer", "特惠包" },
        { "vip_client", "贵宾" },
        { "vip_message", "我的头发好糟糕！你能帮我做个造型吗？" },
        { "day", "天" },
        { "level", "级" },
        { "complete", "天完成" },
        { "day_1_complete", "第一天结束" },
        { "unlock_on_day", "解锁日：" },
        { "all_unlocked", "完成后获得" },
        { "new_style_unlocked", "新款式解锁" },
        { "new_color_unlocked", "新颜色解锁" },
        { "new_tool_unlocked", "新工具解锁" },
        { "bonus", "奖励" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void EveryKeyHasItsText(string key, string text) =>
        Assert.Equal(text, LocalisationTable.GetloadText(key));

    /// <summary>
    /// Works together with EveryKeyHasItsText: if the 86 different keys listed here are found and
    /// the table's Count is also 86, there is no room for an unlisted key. A new table entry
    /// therefore needs a row in Entries, and the literal count in LocalisationTests must change
    /// with it.
    /// </summary>
    [Fact]
    public void TheTableHoldsNoOtherKeys() => Assert.Equal(Entries.Count, LocalisationTable.Count);

    [Theory]
    [InlineData("Pink", "pink")]
    [InlineData("Brown", "brown")]
    [InlineData("Dark_Red", "dark_red")]
    [InlineData("Lime", "lime")]
    [InlineData("Blue", "blue")]
    [InlineData("Peach", "peach")]
    [InlineData("Light_Brown", "light_brown")]
    [InlineData("Purple", "purple")]
    [InlineData("Sky_Blue", "sky_blue")]
    [InlineData("Green", "green")]
    [InlineData("Orange", "orange")]
    [InlineData("Icy_Silver", "icy_silver")]
    [InlineData("Electric_Yellow", "electric_yellow")]
    [InlineData("Lilac", "lilac")]
    [InlineData("Dark_Blue", "dark_blue")]
    [InlineData("Cute_Pink", "cute_pink")]
    [InlineData("Subtle_Purple", "subtle_purple")]
    [InlineData("Aqua_Blue", "aqua_blue")]
    [InlineData("Tree_Green", "tree_green")]
    [InlineData("Just_Orange", "just_orange")]
    [InlineData("Pale_Yellow", "pale_yellow")]
    [InlineData("Plum_Purple", "plum_purple")]
    [InlineData("Ombre", "ombre")]
    [InlineData("Sombre", "sombre")]
    [InlineData("Balayage", "balayage")]
    [InlineData("OneTwo", "one_two")]
    [InlineData("HalfNHalf", "half_n_half")]
    public void EveryDyeAndStyleIsShownUnderItsOwnKey(string member, string key)
    {
        // Most keys are the member name in lower case, but OneTwo becomes one_two and HalfNHalf
        // becomes half_n_half, so lower-casing alone would fail these rows. Checking the key
        // itself also matters because Orange and Just_Orange share the text 橙色, and a mix-up
        // between them would not show in the text.
        Assert.Equal(key, ItemNameKeys.KeyOf(member));
        // The expected text is read from the table instead of being repeated, so Entries stays the
        // one place in this class that states it. Pink, for example, goes to pink and then to 粉色
        // on both sides.
        Assert.Equal(LocalisationTable.GetloadText(key), LocalisationManager.GetLocalisedName(member));
    }

    /// <summary>
    /// A name without a key gives null, not an exception. The rows try a style that has no shown
    /// name, a space in place of the underscore, a string that is already a key, an unrelated name
    /// and the empty string, which shows that the match is exact in case and spelling.
    /// </summary>
    [Theory]
    [InlineData("Global")]
    [InlineData("Light Brown")]
    [InlineData("light_brown")]
    [InlineData("Color1")]
    [InlineData("")]
    public void NoOtherNameHasAKey(string member) => Assert.Null(ItemNameKeys.KeyOf(member));
}
