namespace Salon.Platform.Time;

/// <summary>A routine yield that resumes on the first frame its condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
