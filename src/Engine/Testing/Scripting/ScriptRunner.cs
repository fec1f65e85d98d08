using System.Globalization;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing.Scripting;

/// <summary>
/// Plays a script against a running world, a little each frame, in the window and in the headless host alike.
/// The host calls <see cref="BeforeFrame"/> before every World.Step until <see cref="IsFinished"/>.
/// Every action (click, tap, key, type, days) is followed by two frames before the next command runs, so handlers,
/// scene loads and the new scene's Start have happened; checks run at once. Animations need a `wait`.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Frames a `shot` may wait for the window to save the frame.</summary>
    public const int ShotTimeoutFrames = 600;

    private readonly Script _script;
    private readonly World _world;
    private readonly TextWriter _out, _err;
    private int _next;
    private int _skipFrames = 1;
    private double _waitUntil = double.NegativeInfinity;
    private ScriptCommand? _pendingShot;
    private int _shotFrames;
    private (bool Ok, string Message)? _shotResult;

    public ScriptRunner(Script script, World world, TextWriter output, TextWriter errors)
    {
        _script = script;
        _world = world;
        _out = output;
        _err = errors;
    }

    public bool IsFinished { get; private set; }

    /// <summary>Keys the host itself answers (the window's F11 and F12), as if the player pressed them; true when taken.</summary>
    public Func<Input.KeyEvent, bool>? HostKeys { get; set; }

    /// <summary>0 when every command ran and every check held, 1 when one failed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The script ended with `quit` (or the game quit); otherwise it ran off its end.</summary>
    public bool Quit { get; private set; }

    public int CommandsRun { get; private set; }

    /// <summary>The failure message, when one failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>The command being played, for messages about failures that happen during the frame after it.</summary>
    public ScriptCommand? Current { get; private set; }

    public void BeforeFrame()
    {
        if (IsFinished) return;
        if (_world.QuitRequested) { Finish(quit: true); return; }
        if (_skipFrames > 0) { _skipFrames--; return; }
        if (_world.Time < _waitUntil - 1e-6) return;
        if (_pendingShot != null && !ShotDone()) return;

        while (_next < _script.Commands.Count && !IsFinished)
        {
            var c = _script.Commands[_next++];
            Current = c;
            CommandsRun++;
            bool yieldFrame;
            try { yieldFrame = Execute(c); }
            catch (Exception e) { Fail(c, $"the game failed: {e.GetType().Name}: {e.Message}"); return; }
            if (yieldFrame) return;
        }
        if (!IsFinished) Finish(quit: false);
    }

    /// <summary>Ends the run with a failure of the current command (the host's frame threw).</summary>
    public void FailDuringFrame(Exception e) =>
        Fail(Current, $"the game failed during the frame: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    /// <returns>True when the next command must wait for later frames.</returns>
    private bool Execute(ScriptCommand c)
    {
        string? problem, warning = null;
        switch (c.Verb)
        {
            case ScriptVerb.Click:
                problem = UiActions.Click(_world, c.Path, out _, out warning);
                return Acted(c, problem, warning);
            case ScriptVerb.ClickText:
                problem = UiActions.ClickText(_world, c.Text, out _, out warning);
                return Acted(c, problem, warning);
            case ScriptVerb.Tap:
                UiActions.Tap(_world, new(c.X, c.Y));
                return Acted(c, null, null);
            case ScriptVerb.Key:
                if (HostKeys?.Invoke(c.Key) == true) return Acted(c, null, null);
                if (HostKeys == null && c.Key.Key is Input.Key.F11 or Input.Key.F12)
                    warning = $"{c.Key.Key} belongs to the window (full screen, screenshot); without one it does nothing";
                _world.Input.KeyDown(c.Key);
                return Acted(c, null, warning);
            case ScriptVerb.Type:
                if (_world.Input.Focused == null) warning = "nothing has the keyboard focus, so the text goes nowhere";
                _world.Input.TextInput(c.Text);
                return Acted(c, null, warning);
            case ScriptVerb.Wait:
                _waitUntil = _world.Time + c.Seconds;
                return true;
            case ScriptVerb.Days:
                var advancer = FindDayAdvancer();
                if (advancer == null)
                    return Acted(c, $"no component of scene '{_world.Scenes.CurrentName}' advances game days (the game's day driver, an {nameof(IDayAdvancer)}); open a game scene first", null);
                int passed = advancer.AdvanceDays(c.Days, out var stopped);
                // Days that did not pass are a failure: the script's later checks would read a calendar it never reached.
                return Acted(c, stopped == null ? null : $"stopped after {passed} of {c.Days} days: {stopped}", null);
            case ScriptVerb.Shot:
                return StartShot(c);
            case ScriptVerb.Dump:
                try { TreeDump.WriteFile(_world, c.File); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail(c, $"cannot write {c.File}: {e.Message}"); }
                return false;
            case ScriptVerb.ExpectText:
                ExpectText(c);
                return false;
            case ScriptVerb.Expect:
                ExpectVisible(c);
                return false;
            case ScriptVerb.ExpectActive:
                if (UiActions.FindActive(_world, c.Path, out _) is { } why) Fail(c, why);
                return false;
            case ScriptVerb.Quit:
                _world.Quit();
                Finish(quit: true);
                return true;
            default:
                Fail(c, "unsupported command");
                return true;
        }
    }

    private bool Acted(ScriptCommand c, string? problem, string? warning)
    {
        if (problem != null) { Fail(c, problem); return true; }
        if (warning != null) _err.WriteLine($"{Where(c)}: note: {warning}");
        _skipFrames = 1;
        return true;
    }

    private IDayAdvancer? FindDayAdvancer()
    {
        foreach (var n in _world.Root.SelfAndDescendants())
        {
            if (!n.ActiveInHierarchy) continue;
            foreach (var comp in n.Components)
                if (comp is IDayAdvancer d && comp.IsActive) return d;
        }
        return null;
    }

    private bool StartShot(ScriptCommand c)
    {
        var full = Path.GetFullPath(c.File);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(c, $"cannot create the folder for {c.File}: {e.Message}");
            return true;
        }
        _pendingShot = c;
        _shotFrames = 0;
        _shotResult = null;
        _world.Services.Capture.CaptureToFile(full, (ok, msg) => _shotResult = (ok, msg));
        return true;
    }

    private bool ShotDone()
    {
        var c = _pendingShot!;
        if (_shotResult is { } r)
        {
            _pendingShot = null;
            if (!r.Ok) { Fail(c, $"the frame was not saved: {r.Message}"); return false; }
            return true;
        }
        if (++_shotFrames > ShotTimeoutFrames)
        {
            _pendingShot = null;
            Fail(c, $"the window did not save the frame within {ShotTimeoutFrames} frames");
        }
        return false;
    }

    private void ExpectText(ScriptCommand c)
    {
        if (UiActions.FindActive(_world, c.Path, out var n) is { } why) { Fail(c, why); return; }
        var text = UiQuery.OwnText(n!) ?? UiQuery.SubtreeText(n!);
        if (!text.Contains(c.Text, StringComparison.Ordinal))
            Fail(c, $"expected \"{c.Text}\" in '{c.Path}', which reads \"{Shorten(text)}\"");
    }

    private void ExpectVisible(ScriptCommand c)
    {
        var texts = UiQuery.VisibleTexts(_world).Select(t => t.Text).ToList();
        if (texts.Any(t => t.Contains(c.Text, StringComparison.Ordinal))) return;
        var shown = texts.Where(t => t.Trim().Length > 0).Select(t => $"\"{Shorten(t.Replace('\n', ' '), 40)}\"").Distinct().Take(15);
        Fail(c, $"no visible text contains \"{c.Text}\" (visible: {string.Join(", ", shown)})");
    }

    private static string Shorten(string s, int max = 120) => s.Length <= max ? s : s[..max] + "…";

    private string Where(ScriptCommand c) => $"{_script.SourceName}:{c.Line.ToString(CultureInfo.InvariantCulture)}";

    private void Fail(ScriptCommand? c, string reason)
    {
        Failure = c == null ? $"{_script.SourceName}: {reason}" : $"{Where(c)}: {c.Source}: {reason}";
        _err.WriteLine(Failure);
        ExitCode = 1;
        IsFinished = true;
        _out.WriteLine($"script {_script.SourceName}: failed at line {c?.Line.ToString(CultureInfo.InvariantCulture) ?? "?"} after {CommandsRun - 1} commands");
    }

    private void Finish(bool quit)
    {
        if (IsFinished) return;
        IsFinished = true;
        Quit = quit;
        _out.WriteLine($"script {_script.SourceName}: {CommandsRun} commands ran, every check held");
    }
}
