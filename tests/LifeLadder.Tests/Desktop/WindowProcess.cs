/*
 * Starts the program in a child process for the window tests and prepares the folder it runs on.
 * WindowProcess.Script writes the script lines to a file, builds the arguments and hands them to
 * Run, which returns the exit code and both output streams. CheckFolder creates the assets first,
 * and its Root and Assets are what callers pass to Script; disposing it removes the folder.
 */
using System.Diagnostics;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Tests.Desktop;

/// <summary>
/// Runs the built `lifeladder` program in a child process with SDL's offscreen video driver (software OpenGL,
/// no X server) and OpenAL's null device: one MonoGame window per process, as MonoGame needs.
/// </summary>
public static class WindowProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>
    /// The program is expected next to the test assembly and is started through the dotnet command.
    /// </summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "lifeladder.dll");

    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, int timeoutMs = 120_000)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["SDL_VIDEODRIVER"] = "offscreen";
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // The caller's values come after the defaults, so they can replace them; a null value
        // removes the variable from the child.
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both streams are read while the child runs. If they were read only after the wait, a
        // child that filled a pipe would block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            // Killing the whole tree also closes the pipes, which lets the pending read of stderr
            // finish for the message below.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"lifeladder did not finish in {timeoutMs} ms: {stderr.Result}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Plays a script in the window on a scene (muted) and returns the run.</summary>
    public static Result Script(string folder, string scene, string window, string assets, params string[] lines) =>
        Script(folder, scene, window, assets, mute: true, env: null, lines);

    public static Result Script(string folder, string scene, string window, string assets, bool mute,
        IReadOnlyDictionary<string, string?>? env, params string[] lines)
    {
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllLines(script, lines);
        // Seed, date and language are fixed so that runs can be compared. The script file is
        // overwritten by each call, while the data folder is kept between runs in the same folder.
        List<string> args = ["--scene", scene, "--window", window, "--assets", assets, "--data-dir", Path.Combine(folder, "data"),
            "--seed", "1", "--date", "2025-01-01", "--lang", "en", "--script", script];
        if (mute) args.Add("--mute");
        return Run(args, env);
    }
}

/// <summary>
/// A scratch folder with an assets folder for the host check scene: the shipped fonts and a generated 64x64 tile
/// (dark red corners, orange edges, a blue-and-white checked centre, a transparent 2-pixel rim).
/// </summary>
public sealed class CheckFolder : IDisposable
{
    public static readonly (byte R, byte G, byte B) TileCorner = (150, 20, 20), TileEdge = (240, 140, 20);

    public CheckFolder()
    {
        // The random name keeps tests that run at the same time out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "lifeladder-window-tests", Guid.NewGuid().ToString("N")[..12]);
        Assets = Path.Combine(Root, "assets");
        var shipped = GameFolders.DefaultAssetsDir();
        Directory.CreateDirectory(Path.Combine(Assets, "fonts"));
        foreach (var f in Directory.GetFiles(Path.Combine(shipped, "fonts")))
            File.Copy(f, Path.Combine(Assets, "fonts", Path.GetFileName(f)));
        Directory.CreateDirectory(Path.Combine(Assets, "sprites", "hostcheck"));
        using var tile = File.Create(Path.Combine(Assets, "sprites", "hostcheck", "tile.png"));
        PngCodec.Encode(tile, Tile(), 64, 64);
    }

    public string Root { get; }
    public string Assets { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>Adds the check scene's tune (a committed one-second Ogg Vorbis tone) and a generated click sound.</summary>
    public void AddAudio()
    {
        // Call this at most once per folder, because File.Copy throws when the target exists.
        Directory.CreateDirectory(Path.Combine(Assets, "music"));
        File.Copy(Path.Combine(SourceFolder(), "fixtures", "hostcheck.ogg"), Path.Combine(Assets, "music", "hostcheck.ogg"));
        Directory.CreateDirectory(Path.Combine(Assets, "sounds"));
        File.WriteAllBytes(Path.Combine(Assets, "sounds", "hostcheck.wav"), Click());
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so call it without an argument.
    /// The fixture is read from the source tree, not from the build output.
    /// </summary>
    private static string SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;

    /// <summary>A 50 ms 1200 Hz mono click as a 16-bit PCM WAV.</summary>
    private static byte[] Click()
    {
        // 22050 / 20 gives 1102 samples in whole numbers, or 2204 bytes of data.
        const int rate = 22050, n = rate / 20;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The u8 literals are written as bare bytes, whereas a string would get a length prefix.
        // The size field counts what follows it: 36 header bytes plus 2204 of data is 2240.
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        // The short casts choose the two-byte overload; without them these fields would take four
        // bytes and shift the rest of the header.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        for (int i = 0; i < n; i++) w.Write((short)(8000 * Math.Sin(2 * Math.PI * 1200 * i / rate)));
        w.Flush();
        return ms.ToArray();
    }

    private static byte[] Tile()
    {
        var px = new byte[64 * 64 * 4];
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            bool edgeX = x < 16 || x >= 48, edgeY = y < 16 || y >= 48;
            // In the centre the 8-pixel squares alternate: (16, 16) gives 2 + 2, even, so blue,
            // and (24, 16) gives 3 + 2, odd, so near white.
            var (r, g, b) = edgeX && edgeY ? TileCorner : edgeX || edgeY ? TileEdge : ((x / 8 + y / 8) % 2 == 0 ? ((byte)40, (byte)160, (byte)220) : ((byte)240, (byte)240, (byte)240));
            bool rim = x < 2 || y < 2 || x >= 62 || y >= 62;
            int o = (y * 64 + x) * 4;
            // The rim keeps its colour and only its alpha is 0.
            px[o] = r; px[o + 1] = g; px[o + 2] = b; px[o + 3] = rim ? (byte)0 : (byte)255;
        }
        return px;
    }

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind, so cleanup does not fail the test.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
