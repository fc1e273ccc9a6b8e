using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// An X display for a window opened inside the test process itself: the one it was started with, or else an Xvfb
/// server of its own for as long as this lives (the game's own window tests run it under xvfb-run instead).
/// </summary>
internal sealed class ProcessDisplay : IDisposable
{
    private readonly Process? _server;

    private ProcessDisplay(Process? server) => _server = server;

    public static ProcessDisplay Open()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return new ProcessDisplay(null);
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("No DISPLAY and no Xvfb to make one (.ci/run installs it).");
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        // The server writes its display number once it takes connections.
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start: " + server.StandardError.ReadToEnd());
        }

        // The native environment, which the window library reads; the managed copy is left alone.
        SetEnv("DISPLAY", ":" + number.Trim(), 1);
        return new ProcessDisplay(server);
    }

    public void Dispose()
    {
        if (_server is null)
            return;
        UnsetEnv("DISPLAY");
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
