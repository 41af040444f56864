using System.Numerics;
using Salon.Game.Phases.Cutting;
using Salon.Platform.Ui;

namespace Salon.Game.Autoplay;

/// <summary>
/// Trimming: picks a haircut when the choice is offered (the three in turn, level by level),
/// then drags along the hair ends, from the scissors leftwards as they travel, until the cut is done.
/// </summary>
public sealed class TrimmingAutoplay : IAutoplaySkill
{
    private static readonly string[] CutButtons = ["btn_SC", "btn_UC", "btn_VC"];
    private const int DragFrames = 45;
    private const float DragLength = 220f;
    private static readonly Vector2 Margin = new(40f, 40f);

    // Clear of the banner along the bottom.
    private static readonly Vector2 FarCorner = new(1240f, 620f);

    private readonly Vector2[] _path = new Vector2[2];

    public bool TryAct(AutoplayContext context)
    {
        if (context.Phase is not TrimmingState state) return false;
        var choice = state.panel_trimming?.GetComponent<TrimmingUi>();
        if (choice?.hairCutSelectionPanel is { ActiveInHierarchy: true })
        {
            return context.Click(CutButtons[Salon.Game.Progress.Progress.Instance.CurrentLevel % CutButtons.Length]);
        }
        var trimmer = choice?.trimmer;
        if (trimmer == null || !trimmer.SceneObject.ActiveInHierarchy || trimmer.isTrimmingDone) return false;
        return DragFrom(context, _path, context.ToCanvas(trimmer.Transform.Position), new Vector2(-DragLength, 0f), DragFrames);
    }

    /// <summary>
    /// Drags a tool from <paramref name="start"/> by <paramref name="by"/> over <paramref name="frames"/>
    /// frames (kept on the stage), unless something on the screen, an advert say, covers the start.
    /// </summary>
    internal static bool DragFrom(AutoplayContext context, Vector2[] path, Vector2 start, Vector2 by, int frames)
    {
        var from = Vector2.Clamp(start, Margin, FarCorner);
        if (UiSystem.For(context.World).HitTest(from) != null) return false;
        path[0] = from;
        path[1] = Vector2.Clamp(from + by, Margin, FarCorner);
        context.Pointer.Drag(path, frames);
        return true;
    }
}
