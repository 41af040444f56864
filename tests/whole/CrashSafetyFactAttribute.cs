namespace Salon.Tests.Whole;

/// <summary>
/// A test that kills the game again and again for a few minutes: it runs only where
/// <see cref="Switch"/> is set to 1 (the CI's own step), and is reported skipped elsewhere.
/// </summary>
public sealed class CrashSafetyFactAttribute : FactAttribute
{
    public const string Switch = "SALON_CRASH_SAFETY";

    public CrashSafetyFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1") Skip = $"set {Switch}=1 to run (it takes a few minutes)";
    }
}
