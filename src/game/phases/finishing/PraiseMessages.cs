using Salon.Platform.Random;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>The praise shown at the end of a finishing show: one of the first three messages, drawn at random.</summary>
public static class PraiseMessages
{
    public const int Used = 3;

    public static void HideAll(SceneObject[] messages)
    {
        for (var i = 0; i < messages.Length && i < Used; i++) messages[i].SetActive(false);
    }

    public static void ShowOne(SceneObject[] messages)
    {
        var count = Math.Min(Used, messages.Length);
        if (count > 0) messages[GameRandom.Shared.Range(0, count)].SetActive(true);
    }
}
