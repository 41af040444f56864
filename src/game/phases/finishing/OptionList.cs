using System.Globalization;
using Salon.Game.Content.Ui;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// The option buttons of the finishing lists: each holds its choice's number in a child text "id"
/// and its picture in a child image "img", and hands its own "id" text to the pick.
/// </summary>
internal static class OptionList
{
    /// <summary>Refills <paramref name="content"/> with one copy of <paramref name="pf"/> per choice, and scrolls back to the start.</summary>
    public static void Fill(SceneObject content, SceneObject pf, int count, Func<int, Sprite?> picture, Action<Text> pick)
    {
        var world = content.World!;
        ScreenObjects.DestroyChildren(content);
        for (var i = 0; i < count; i++)
        {
            var item = world.Instantiate(pf, content);
            var id = SetId(item, i);
            SetPicture(item, picture(i));
            if (id != null) item.GetComponent<Button>()?.OnClick.AddListener(() => pick(id));
            item.SetActive(true);
        }
        var scroll = content.Parent?.GetComponent<HorizontalScrollView>();
        if (scroll != null) scroll.NormalizedPosition = 0f;
    }

    /// <summary>The options go with the customer they were offered to.</summary>
    public static void Empty(SceneObject? content)
    {
        if (content != null) ScreenObjects.DestroyChildren(content);
    }

    public static Text? SetId(SceneObject option, int value)
    {
        var id = option.FindChild("id")?.GetComponent<Text>();
        if (id != null) id.Value = value.ToString(CultureInfo.InvariantCulture);
        return id;
    }

    public static void SetPicture(SceneObject option, Sprite? picture)
    {
        var image = option.FindChild("img")?.GetComponent<Image>();
        if (image != null) image.Sprite = picture;
    }

    /// <summary>An option's id names one of <paramref name="count"/> choices.</summary>
    public static bool TryIndex(string text, int count, out int index) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out index) && index < count;
}
