using System.Diagnostics;

namespace Dorvik.Tests;

/// <summary>A program that a test has started, and that ends with the test at the latest.</summary>
internal sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;

    public ChildProcess(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment["WAYLAND_DISPLAY"] = "none";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The built game.</summary>
    public static ChildProcess Game(string[] arguments, params (string Name, string Value)[] environment)
    {
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(tests.Parent!.Parent!.FullName, "Dorvik.Desktop", tests.Name, "dorvik.dll");
        return new ChildProcess("dotnet", [program, .. arguments], environment);
    }

    public string ReadLine() => process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result ?? errors.Result;

    public (int ExitCode, string Output, string Errors) Finish(TimeSpan? within = null)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(within ?? Patience), $"{process.StartInfo.FileName} is still running.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    public ChildProcess Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -TERM {process.Id}"]);
        kill.Finish();
        return this;
    }

    /// <summary>Ends it at once, as kill -9 does.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Waits until the condition holds, asking it again and again.</summary>
    public static void Until(string what, Func<bool> condition, int pause = 0)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(pause))
            Assert.True(clock.Elapsed < Patience, $"Waited in vain until {what}.");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
