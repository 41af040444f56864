using System.Diagnostics;
using System.Text;
using Salon.Desktop.Host;

namespace Salon.Tests.Whole;

/// <summary>
/// The game run headless in a child process on a data folder, its save reports collected as they
/// come, until it ends or the test kills it with SIGKILL.
/// </summary>
internal sealed class CrashSafetyChild : IDisposable
{
    private const int KeptErrorLines = 20;

    private readonly Process _process;
    private readonly object _gate = new();
    private readonly List<SaveReport> _reports = new();
    private readonly Queue<string> _errors = new();
    private bool _outputEnded;

    private CrashSafetyChild(Process process) => _process = process;

    /// <summary>Every save report so far, in order.</summary>
    public IReadOnlyList<SaveReport> Reports
    {
        get
        {
            lock (_gate) return _reports.ToArray();
        }
    }

    /// <summary>How it ended by itself, with the last lines it wrote on standard error; call once it has ended.</summary>
    public string Ending()
    {
        _process.WaitForExit();
        lock (_gate) return $"code {_process.ExitCode}: {string.Join(Environment.NewLine, _errors)}";
    }

    /// <summary>Starts it headless on <paramref name="folder"/> with <paramref name="arguments"/> after the data folder.</summary>
    public static CrashSafetyChild Start(string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Salon.Desktop"))
        {
            ArgumentList = { "--headless", "--data-dir", folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var child = new CrashSafetyChild(Process.Start(start)!);
        child._process.OutputDataReceived += (_, e) => child.Received(e.Data);
        child._process.ErrorDataReceived += (_, e) => child.ReceivedError(e.Data);
        child._process.BeginOutputReadLine();
        child._process.BeginErrorReadLine();
        return child;
    }

    /// <summary>
    /// Waits until <paramref name="reached"/> holds for the reports so far; false when the
    /// process ended first or <paramref name="limit"/> passed.
    /// </summary>
    public bool WaitFor(Func<IReadOnlyList<SaveReport>, bool> reached, TimeSpan limit)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency);
        lock (_gate)
        {
            while (!reached(_reports))
            {
                var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
                if (_outputEnded || left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    /// <summary>Stays alive for <paramref name="time"/>; false when the process ended by itself meanwhile.</summary>
    public bool Live(TimeSpan time)
    {
        WaitFor(_ => false, time);
        return !HasEnded;
    }

    /// <summary>Whether it ended (standard output closed) by itself.</summary>
    public bool HasEnded
    {
        get
        {
            lock (_gate) return _outputEnded;
        }
    }

    /// <summary>SIGKILL: nothing gets to run on the way out; then every report it printed before dying.</summary>
    public IReadOnlyList<SaveReport> Kill()
    {
        _process.Kill();
        // Without a time-out this also waits for the last output lines to be read.
        _process.WaitForExit();
        return Reports;
    }

    /// <summary>Waits for the process to end by itself; its exit code.</summary>
    public int WaitForExit()
    {
        _process.WaitForExit();
        return _process.ExitCode;
    }

    private void Received(string? line)
    {
        lock (_gate)
        {
            if (line == null) _outputEnded = true;
            else if (SaveReport.Parse(line) is { } report) _reports.Add(report);
            Monitor.PulseAll(_gate);
        }
    }

    private void ReceivedError(string? line)
    {
        if (line == null) return;
        lock (_gate)
        {
            _errors.Enqueue(line);
            if (_errors.Count > KeptErrorLines) _errors.Dequeue();
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
