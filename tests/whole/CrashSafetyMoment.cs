using Salon.Desktop.Host;

namespace Salon.Tests.Whole;

/// <summary>When a run is killed: once what it has saved meets <see cref="Reached"/>, and <see cref="After"/> more.</summary>
internal sealed record CrashSafetyMoment(string Name, Func<IReadOnlyList<SaveReport>, bool> Reached, TimeSpan After)
{
    /// <summary>
    /// In turn: during start-up, the instant a save begins, shortly after a customer has been
    /// served (so the run as a whole gets on through the levels), and anywhere in a few seconds of play.
    /// </summary>
    public static CrashSafetyMoment Pick(int kill, Random random, int levelAtStart)
    {
        switch (kill % 4)
        {
            case 0:
                var startUp = Milliseconds(random, 0, 1500);
                return new($"{startUp.TotalMilliseconds:F0} ms into start-up", _ => true, startUp);
            case 1:
                var save = random.Next(1, 40);
                return new($"as save {save} is written", r => r.Count(s => !s.InPlace) >= save, Milliseconds(random, 0, 3));
            case 2:
                var served = Milliseconds(random, 0, 400);
                return new($"{served.TotalMilliseconds:F0} ms after level {levelAtStart} was served",
                    r => r.Any(s => s.InPlace && s.Level > levelAtStart), served);
            default:
                var playing = Milliseconds(random, 500, 6000);
                return new($"{playing.TotalMilliseconds:F0} ms into play", _ => true, playing);
        }
    }

    private static TimeSpan Milliseconds(Random random, double least, double most) => TimeSpan.FromMilliseconds(least + random.NextDouble() * (most - least));
}
