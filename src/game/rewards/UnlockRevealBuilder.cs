/*
 * Assembles the two unlock reveal screens from shared reward widgets. Both entry points start from
 * Backdrop, create the reveal component first, store the widgets it will drive in its fields, and
 * attach it to the screen last, when those fields are filled. Positions on the screen are centres
 * in a 1280 by 720 layout.
 */
using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Rewards;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

/// <summary>Builds the two reveal screens: the new collection item, and the new tool with its claim by video.</summary>
internal static class UnlockRevealBuilder
{
    /// <summary>
    /// Shared centre of the picture and both ray layers, so the rays stay concentric with what they
    /// frame.
    /// </summary>
    private static readonly Vector2 PictureAt = new(640f, 300f);

    private static readonly Vector2 PictureSize = new(230f, 230f);

    public static ItemUnlockUi BuildItem(SceneObject ui, RewardScreenParts parts)
    {
        var screen = Backdrop(ui, "ItemUnlockUi");
        var reveal = new ItemUnlockUi { audioClip = parts.UnlockSound };
        // The two ray layers get different sizes, 560 and 440, and last arguments of opposite
        // sign.
        reveal.ray1 = RewardWidgets.Rays(screen, "ray1", PictureAt, 560f, RewardArt.Shared.RaysGold, 1f);
        reveal.ray2 = RewardWidgets.Rays(screen, "ray2", PictureAt, 440f, RewardArt.Shared.RaysPink, -1f);
        var style = UiKit.Group(screen, "img_hairStyle");
        // The style picture is a fifth larger than PictureSize, 276 by 276. It hangs under a
        // group, so the reveal holds the group and not the picture itself.
        UiKit.Picture(style, "img", PictureAt, PictureSize * 1.2f, null);
        reveal.img_hairStyle = style;
        reveal.img_hairColor = UiKit.Picture(screen, "img_hairColor", PictureAt, HairPictures.LockSize(PictureSize.Y), null);
        reveal.txt_msg = RewardWidgets.Title(screen, "txt_msg", new Vector2(640f, 90f), "");
        reveal.txt_unlockedItem = NameLabel(screen, "txt_unlockedItem");
        reveal.next_btn = RewardWidgets.ContinueButton(screen, "next_btn", RewardWidgets.WayOnAt, parts.Control._OnPhaseComplete);
        screen.AddComponent(reveal);
        return reveal;
    }

    public static ToolsUnlockUi BuildTool(SceneObject ui, RewardScreenParts parts)
    {
        var screen = Backdrop(ui, "ToolsUnlockUi");
        var reveal = new ToolsUnlockUi { _rewardPhasesControl = parts.Control, audioClip = parts.UnlockSound };
        reveal.raysBlue = RewardWidgets.Rays(screen, "raysBlue", PictureAt, 560f, RewardArt.Shared.RaysBlue, 1f);
        reveal.raysPurple = RewardWidgets.Rays(screen, "raysPurple", PictureAt, 440f, RewardArt.Shared.RaysPurple, -1f);
        var gloves = UiKit.Group(screen, "img_gloves");
        UiKit.Picture(gloves, "img", PictureAt, PictureSize, null);
        reveal.img_gloves = gloves;
        var apron = UiKit.Picture(screen, "img_apron", PictureAt, PictureSize, null).SceneObject;
        // The apron's parent is itself a picture, so the child is placed from that picture's
        // corner: half of 230 by 230 puts it at (115, 115), the middle. The gloves hang under a
        // plain group and use the screen position PictureAt instead.
        UiKit.Picture(apron, "img", PictureSize / 2f, PictureSize, null);
        reveal.img_apron = apron;
        // This title is localised here and no reference is kept, whereas BuildItem stores an empty
        // title in its reveal.
        RewardWidgets.Title(screen, "txt_msg", new Vector2(640f, 90f), LocalisationManager.Localise("new_tool_unlocked"));
        reveal.txt_unlockedTool = NameLabel(screen, "txt_unlockedTool");
        reveal.btn_watchAd = RewardWidgets.VideoButton(screen, "btn_watchAd", new Vector2(640f, 570f), new Vector2(330f, 84f), RewardWidgets.Video,
            LocalisationManager.Localise("i_want_it"), reveal.WatchAd);
        reveal.btn_skip = RewardWidgets.TextButton(screen, "btn_skip", RewardWidgets.BottomRow(1130f, RewardWidgets.TextButtonSize.Y), LocalisationManager.Localise("miss_out"), parts.Control._OnPhaseComplete);
        reveal.btn_skip.AddComponent<BackControl>();
        screen.AddComponent(reveal);
        return reveal;
    }

    private static SceneObject Backdrop(SceneObject ui, string name)
    {
        var screen = RewardWidgets.Screen(ui, name);
        UiKit.Block(screen, "Dim", new Vector2(640f, 360f), new Vector2(1280f, 720f), Palette.Plum.WithAlpha(0.6f), 0f);
        return screen;
    }

    private static Text NameLabel(SceneObject screen, string name)
    {
        // The label is a child of the card, so (170, 32) is the centre of the 340 by 64 card; its
        // 320 by 50 box leaves margins of 10 and 7.
        var card = UiKit.Card(screen, name + "Card", new Vector2(640f, 455f), new Vector2(340f, 64f)).SceneObject;
        return UiKit.Label(card, name, new Vector2(170f, 32f), new Vector2(320f, 50f), "", 36f, bold: true);
    }
}
