using System.Collections.Concurrent;
using System.Diagnostics;

namespace ThreeDoors.Playtest;

/// <summary>A running program, which is killed when it is disposed of.</summary>
public sealed class Subprocess : IDisposable
{
    /// <summary>Only what is about to fail waits this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>All that is inherited, so that the developer's own desktop, input method and settings stay out of it.</summary>
    private static readonly string[] Inherited = ["PATH", "HOME", "DOTNET_ROOT"];

    private readonly Process process;
    private readonly ConcurrentQueue<string?> output = new();
    private readonly ConcurrentQueue<string?> errors = new();

    public Subprocess(string program, IEnumerable<string> arguments, params (string Name, string Value)[] variables)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var name in start.Environment.Keys.Except(Inherited).ToList()) start.Environment.Remove(name);
        start.Environment["LC_ALL"] = "C.UTF-8";
        foreach (var (name, value) in variables) start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => output.Enqueue(line.Data);
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>What is to be done once the program has been disposed of.</summary>
    public Action? AfterEnd { get; init; }

    public int Id => process.Id;
    public string Output => string.Join('\n', output).Trim();
    public string Errors => string.Join('\n', errors).Trim();

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience)) throw Failure("does not end");

        // Only the wait without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits for something that this program is to bring about.</summary>
    public void WaitFor(string what, Func<bool> isThere)
    {
        for (var waited = Stopwatch.StartNew(); !isThere(); Thread.Sleep(10))
        {
            if (process.HasExited) throw Failure($"ended with {process.ExitCode} before {what}");
            if (waited.Elapsed > Patience) throw Failure("was awaited in vain for " + what);
        }
    }

    /// <summary>With SIGKILL, which leaves the program no time for anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        try
        {
            Kill();
            process.Dispose();
        }
        finally
        {
            AfterEnd?.Invoke();
        }
    }

    private PlaytestException Failure(string what) => new($"{process.StartInfo.FileName} {what}. {Errors}");
}
