/*
 * Switches a face between expressions by showing one mouth, passing the squint to EyeBlink and
 * moving the brows from a remembered rest height.
 */
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>Shows one mouth (indexed by <see cref="Expression"/>) and, when happy, squinting eyes and raised brows.</summary>
public class FaceExpression : Component
{
    private const float BrowLift = 0.035f;

    public SceneObject[] mouths = [];
    public EyeBlink? eyes;
    public SceneObject? brows;

    private float _browRest = float.NaN;

    public Expression Current { get; private set; }

    public void Show(Expression expression)
    {
        Current = expression;
        for (var i = 0; i < mouths.Length; i++) mouths[i].SetActive(i == (int)expression);
        var happy = expression == Expression.Happy;
        eyes?.SetSquint(happy);
        if (brows == null) return;
        var p = brows.Transform.LocalPosition;
        // Read once, while still NaN, so lifts never add up: from a rest of 0.2, Smile then Happy
        // both give 0.235, and Neutral returns to 0.2.
        if (float.IsNaN(_browRest)) _browRest = p.Y;
        brows.Transform.LocalPosition = p with { Y = _browRest + (expression == Expression.Neutral ? 0f : BrowLift) };
    }

    /// <summary>
    /// Applies an expression chosen before waking, or Neutral if none was.
    /// </summary>
    protected override void Awake() => Show(Current);
}
