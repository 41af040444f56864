namespace Salon.Tests.Whole;

/// <summary>
/// A test that kills the desktop program again and again under a virtual display: it runs only
/// where <see cref="Switch"/> is set to 1 (the CI's own step, which installs the display), and is
/// reported skipped elsewhere.
/// </summary>
public sealed class CrashSafetyFactAttribute : FactAttribute
{
    public const string Switch = "SALON_CRASH_SAFETY";

    public CrashSafetyFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1") Skip = $"set {Switch}=1 to run (needs Xvfb)";
    }
}
