namespace Salon.Platform.Animation;

/// <summary>A parameter that must have <see cref="Value"/>; a trigger condition also clears the trigger when its transition is taken.</summary>
public readonly record struct AnimatorCondition(string Parameter, int ParameterIndex, bool Value, bool IsTrigger);
