/*
 * Turns the command line into one program run and returns its exit code. A first argument without
 * a leading dash goes to a command found by CommandCatalog; anything else goes through
 * OptionsParser and starts the game. Before play, Run checks the assets, the scene name and the
 * script in that order, and the first failure prints one message to stderr and returns BadInput.
 * Play then goes to RunHeadless or to the IWindowHost passed in, whose exit code is returned
 * unchanged.
 */
using LifeLadder.Desktop.Platform;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Testing.Scripting;

namespace LifeLadder.Desktop.Cli;

/// <summary>The `lifeladder` program: sub-commands, options, and playing in the window or headless.</summary>
public static class CliApp
{
    /// <summary>
    /// These values are also spelled out in the help text of CliUsage, so change both together.
    /// </summary>
    public const int Ok = 0, Failed = 1, BadInput = 2, NoDisplay = 3;

    /// <param name="assemblies">Where scenes and commands are looked for; the game's by default.</param>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, IWindowHost window,
        IReadOnlyList<System.Reflection.Assembly>? assemblies = null)
    {
        assemblies ??= GameAssemblies.All;
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            if (args[0] == "help") return Help(stdout, assemblies);
            var catalog = new CommandCatalog(assemblies);
            // A name clash is only a warning; the command that was found still runs.
            foreach (var c in catalog.Conflicts) stderr.WriteLine("lifeladder: " + c);
            var command = catalog.Find(args[0]);
            if (command == null)
            {
                stderr.WriteLine($"lifeladder: unknown command '{args[0]}' (commands: {string.Join(", ", catalog.Commands.Select(c => c.Name))}; see --help)");
                return BadInput;
            }
            return command.Run(args.Skip(1).ToList(), stdout, stderr);
        }

        var parsed = OptionsParser.Parse(args);
        if (parsed.Help) return Help(stdout, assemblies);
        if (parsed.Error != null)
        {
            stderr.WriteLine("lifeladder: " + parsed.Error);
            return BadInput;
        }
        var options = parsed.Options!;

        if (!Directory.Exists(Path.Combine(options.AssetsDir, "fonts")))
        {
            stderr.WriteLine($"lifeladder: no assets at {options.AssetsDir} (its fonts/ folder is missing); pass --assets DIR");
            return BadInput;
        }

        var scenes = SceneCatalog.Names(assemblies);
        // The fallback applies only when no scene was asked for. An explicit --scene is left
        // alone, so a misspelt one is reported below and not replaced.
        if (options.Scene == null && !scenes.Contains(GameOptions.DefaultScene) && scenes.Contains(GameOptions.FallbackScene))
            options = options with { Scene = GameOptions.FallbackScene };
        if (!scenes.Contains(options.StartScene))
        {
            stderr.WriteLine($"lifeladder: unknown scene '{options.StartScene}' (scenes: {(scenes.Count == 0 ? "none" : string.Join(", ", scenes))})");
            return BadInput;
        }

        Script? script = null;
        if (options.ScriptPath != null)
        {
            try { script = Script.Load(options.ScriptPath); }
            catch (ScriptSyntaxException e)
            {
                stderr.WriteLine(e.Message);
                return BadInput;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"lifeladder: cannot read script '{options.ScriptPath}': {e.Message}");
                return BadInput;
            }
        }

        if (options.Seed == null)
        {
            // The drawn seed is stored in the options and printed, so passing the printed number
            // back repeats the same draws.
            options = options with { Seed = Random.Shared.Next() };
            stderr.WriteLine($"lifeladder: seed {options.Seed} (--seed {options.Seed} replays this run)");
        }

        // The game's log lines reach the terminal through the program's log, which keeps its diagnostics in the data
        // folder's debug file; a script's own failures still go straight to stderr.
        using var log = new ProgramLog(stderr, options.DataDir, parsed.Verbose);
        // The script cannot be null on the headless branch: OptionsParser refuses --headless
        // without --script, and a script that failed to load has already returned. The log is
        // disposed only after the run has returned its code.
        return options.Headless ? RunHeadless(options, script!, stdout, stderr, log, assemblies) : window.Run(options, script, stdout, log);
    }

    private static int Help(TextWriter stdout, IReadOnlyList<System.Reflection.Assembly> assemblies)
    {
        stdout.WriteLine(CliUsage.Text(new CommandCatalog(assemblies).Commands, SceneCatalog.Names(assemblies)));
        return Ok;
    }

    private static int RunHeadless(GameOptions options, Script script, TextWriter stdout, TextWriter stderr, TextWriter log,
        IReadOnlyList<System.Reflection.Assembly> assemblies)
    {
        using var host = new HeadlessHost(options, strictAssets: false, logEcho: log);
        host.RegisterScenes([.. assemblies]);
        try
        {
            // The scene name was checked earlier, so an exception here comes from opening the
            // scene and counts as Failed, not BadInput.
            host.World.Scenes.LoadNow(options.StartScene);
        }
        catch (Exception e)
        {
            stderr.WriteLine($"lifeladder: scene '{options.StartScene}' failed to open: {e.GetType().Name}: {e.Message}");
            return Failed;
        }
        return host.RunScript(script, stdout, stderr);
    }
}
