namespace Salon.Game.Autoplay;

/// <summary>
/// What the player knows about one screen or phase. Whenever the player's hands are free it asks
/// its skills in order; the first that returns true has queued what to do.
/// <para>
/// A phase teaches the player by adding one skill file here (<c>WashingAutoplay.cs</c> and the
/// like) and one line in <see cref="AutoplaySkills.All"/>, before the generic skills. The skill
/// reads the screen through the context (<see cref="AutoplayContext.Phase"/>, its state's public
/// fields, <see cref="AutoplayContext.FindButton"/>, <see cref="AutoplayContext.ToCanvas"/> for
/// where a tool or strand is) and acts only through <see cref="AutoplayContext.Click(string)"/> and
/// <see cref="AutoplayContext.Pointer"/> (tap, drag along a path, wait): the same pointer a
/// person uses; never by calling handlers or setting fields. It returns false when its phase is
/// not showing, so the next skill is asked.
/// </para>
/// </summary>
public interface IAutoplaySkill
{
    bool TryAct(AutoplayContext context);
}
