/*
 * Builds the help text from one raw string, filling in the command table, the scene names and some
 * defaults taken from GameOptions. CliApp passes in the commands and scenes it found, and they are
 * printed in the order given. The options, script commands and exit codes are typed by hand, so a
 * change to OptionsParser, the script language or CliApp's codes has to be repeated here.
 */
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Cli;

/// <summary>The text of `lifeladder --help`.</summary>
public static class CliUsage
{
    /// <summary>
    /// The sequence is walked twice, once by Any and once by Join, so pass a list or something else
    /// that can be enumerated again.
    /// </summary>
    private static string SceneList(IEnumerable<string> scenes) => scenes.Any() ? string.Join(", ", scenes) : "(none)";

    public static string Text(IEnumerable<ICliCommand> commands, IEnumerable<string> scenes)
    {
        // Copied to a list because the count, the width and the lines each walk the commands.
        var cmds = commands.ToList();
        // The name column fits the longest name but is at least 8 wide, so summaries line up. With
        // names of 5 and 11 letters the width is 11, and the shorter name gets 6 spaces of padding
        // before the two-space gap.
        int width = cmds.Count == 0 ? 8 : Math.Max(8, cmds.Max(c => c.Name.Length));
        var commandLines = cmds.Count == 0
            ? "  (none)"
            : string.Join("\n", cmds.Select(c => $"  {c.Name.PadRight(width)}  {c.Summary}"));
        // The indentation of the closing quotes is stripped from the lines of the literal, but not
        // from inserted text. That is why commandLines carries its own two leading spaces, and its
        // placeholder sits at the left edge. A single brace opens a placeholder here, so literal
        // braces cannot simply be typed in.
        return $"""
            lifeladder: a life, one rung at a time.

            Usage:
              lifeladder [OPTIONS]                      play in a window
              lifeladder --script FILE [OPTIONS]        play a script in the window
              lifeladder --headless --script FILE       play a script without a window
              lifeladder COMMAND [ARGS]                 run a command (COMMAND --help for its own)

            Options:
              --lang zh|en       interface language (default: the system language)
              --data-dir DIR     saves and settings (default: $XDG_DATA_HOME/lifeladder, else ~/.local/share/lifeladder)
              --assets DIR       the packaged assets folder (default: next to the program)
              --seed N           seed of every random draw (default: a fresh one, printed so the run can be replayed)
              --date YYYY-MM-DD  first day of the calendar (default: today)
              --speed N          game days per second (default 1)
              --scene NAME       first scene (default {GameOptions.DefaultScene}, or {GameOptions.FallbackScene} when the build has none); scenes: {SceneList(scenes)}
              --window WxH       window size in pixels (default {GameOptions.DefaultWindowWidth}x{GameOptions.DefaultWindowHeight}); F11 toggles full screen
              --mute             no sound or music
              --ad-seconds N     length of a sponsor break in seconds (default 5)
              --notch            lay the screen out as if it had a notch
              --script FILE      play the commands in FILE (below)
              --headless         no window: for scripts on machines without a display
              --verbose          show the program's diagnostics here too (they always go to lifeladder.log in the data folder)
              --help, -h         this text

            Script commands, one a line (# starts a comment line; "quotes" keep spaces):
              click PATH             tap the centre of the node at PATH (e.g. Gallery/Buttons/Primary)
              click-text TEXT        tap the visible button whose label contains TEXT
              tap X Y                tap a point of the 1080x1920 canvas
              key NAME               press a key: Escape, Enter, Tab, F11, A..Z, 0..9, Ctrl+V, Shift+Tab, ...
              type TEXT              type text into the focused field
              wait SECONDS           let time pass
              days N                 advance N game days as fast as the game allows
              shot FILE.png          save the frame as shown (with --headless: drawn on the CPU at 1080x1920)
              dump FILE.json         write the node tree: path, active, rectangle, text
              expect-text PATH TEXT  the node at PATH shows TEXT
              expect TEXT            some visible text contains TEXT
              expect-active PATH     the node at PATH is active
              quit                   end the script and the program here (its last line does too)

            Commands:
            {commandLines}

            Exit codes: 0 ok; 1 a script check or command failed; 2 bad input (option, scene, script line); 3 no display.
            """;
    }
}
