namespace Salon.Game.Publisher.Ui;

/// <summary>The whole seconds a countdown shows, made once so counting down allocates nothing.</summary>
internal static class CountdownDigits
{
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The seconds left, rounded up, as text (0 to 9).</summary>
    public static string SecondsLeft(float total, float elapsed)
    {
        var left = (int)MathF.Ceiling(total - elapsed);
        return Digits[Math.Clamp(left, 0, Digits.Length - 1)];
    }
}
