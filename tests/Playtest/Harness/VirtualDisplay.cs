using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hollowmere.Playtests.Harness;

/// <summary>An Xvfb on a display number that nothing else uses.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    // The shell outlives us only until its input closes, so even a test run that is killed leaves no server behind.
    private const string Script = "Xvfb -displayfd 1 -noreset -screen 0 1920x1080x24 \"$@\" 2>/dev/null & exec >&-; read _; kill $!; wait";

    private static VirtualDisplay? _own;

    private readonly Process _shell;

    public VirtualDisplay(params string[] serverOptions)
    {
        _shell = Process.Start(new ProcessStartInfo("sh", ["-c", Script, "sh", .. serverOptions])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Name = ":" + (_shell.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb didn't start. Is it installed?"));
    }

    public string Name { get; }

    /// <summary>Gives this process a display for the rest of its life, unless it has one.</summary>
    public static void EnsureForThisProcess()
    {
        if (_own is not null || !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;

        // Native libraries don't see what Environment.SetEnvironmentVariable sets.
        _own = new VirtualDisplay();
        _ = SetNativeVariable("DISPLAY", _own.Name, overwrite: 1);
    }

    public void Dispose()
    {
        _shell.StandardInput.Close();
        _shell.WaitForExit();
        _shell.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
