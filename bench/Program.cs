/*
 * Picks one of two runs from the command line: the BenchmarkDotNet switcher, or a profiling run
 * that plays customers through a single HeadlessSalon. The profiling run reads the processor time
 * around the scene's building and after each customer, then prints what the salon tallied by
 * phase. The per-customer figures are CPU time over all threads of the process, whereas the phase
 * and slow-frame figures are elapsed time, so the two need not add up.
 */
using System.Diagnostics;
using BenchmarkDotNet.Running;

namespace Salon.Bench;

public static class Program
{
    /// <summary>`--serve N [--level L]` plays N customers headless and prints the CPU each took (for a profiler); anything else runs the benchmarks.</summary>
    public static void Main(string[] args)
    {
        // The level is read only when there are exactly four arguments: --serve 5 --level 8 starts
        // at level 8, and any other tail after the count starts at level 1.
        if (args is ["--serve", var count, ..]) Serve(Number(count), args is [_, _, "--level", var level] ? Number(level) : 1);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    private static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    private static void Serve(int customers, int level)
    {
        var process = Process.GetCurrentProcess();
        var start = process.TotalProcessorTime;
        // The table has to be there before the first ServeOne, because without it the salon
        // records neither phases nor slow frames.
        var salon = new HeadlessSalon(level) { TimeByPhase = new() };
        // Process keeps the values it has read until Refresh, so each new reading of the processor
        // time needs one first.
        process.Refresh();
        var built = process.TotalProcessorTime;
        Console.WriteLine($"scene built in {(built - start).TotalSeconds:F2} s of CPU");
        var last = built;
        for (var i = 1; i <= customers; i++)
        {
            salon.ServeOne();
            process.Refresh();
            var now = process.TotalProcessorTime;
            Console.WriteLine($"customer {i}: {(now - last).TotalSeconds:F3} s of CPU, {salon.Frames} frames so far, {GC.GetTotalMemory(false) >> 20} MB managed, {(DateTime.Now - process.StartTime).TotalSeconds:F1} s since start");
            last = now;
        }
        var served = (last - built).TotalSeconds;
        foreach (var (frame, phase, time) in salon.SlowFrames) Console.WriteLine($"slow frame {frame} on {phase}: {time.TotalMilliseconds:F1} ms");
        foreach (var (phase, (time, frames, bytes)) in salon.TimeByPhase!.OrderByDescending(p => p.Value.Time))
            Console.WriteLine($"{phase,-24} {time.TotalSeconds,7:F2} s {frames,8} frames {time.TotalMilliseconds / frames,7:F3} ms a frame {bytes >> 20,6} MB allocated");
        Console.WriteLine($"{customers} customers in {served:F2} s of CPU: {customers / served:F2} customers per CPU second");
    }
}
