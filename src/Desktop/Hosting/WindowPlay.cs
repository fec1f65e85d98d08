using System.Reflection;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing.Scripting;

namespace LifeLadder.Desktop.Hosting;

/// <summary>
/// Playing in the window, by hand or from a script. A script gets a fixed 1/60 s frame (runs repeat exactly), the
/// player's mouse and keyboard are kept out, and its shots save the window exactly as shown.
/// </summary>
public static class WindowPlay
{
    public const float ScriptFrameSeconds = 1f / 60;

    public static int Run(GameOptions options, Script? script, IReadOnlyList<Assembly> sceneAssemblies, TextWriter stdout, TextWriter stderr)
    {
        ScriptRunner? runner = null;
        var desktop = new DesktopOptions
        {
            Game = options,
            SceneAssemblies = sceneAssemblies,
            Log = stderr,
            FixedFrameSeconds = script != null ? ScriptFrameSeconds : null,
            PlayerInput = script == null,
            CaptureAsShown = script != null,
        };
        int code = DesktopHost.Run(desktop,
            onReady: host =>
            {
                if (script == null) return;
                runner = new ScriptRunner(script, host.World, stdout, stderr) { HostKeys = host.PressHostKey };
                host.FrameFailed = (_, e) => runner.FailDuringFrame(e);
            },
            perFrame: host =>
            {
                if (runner == null) return true;
                runner.BeforeFrame();
                if (!runner.IsFinished) return true;
                host.ExitCode = runner.ExitCode;
                return false;
            });
        // A `quit` closes the window before the runner sees its own end; a failed check still counts.
        return code == 0 && runner != null ? runner.ExitCode : code;
    }
}
