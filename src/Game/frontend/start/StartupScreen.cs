using System.Text.RegularExpressions;
using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>
/// What a front-end scene shows when the game cannot start (broken tables, an unusable data folder): the reason in
/// a player's words on the same panel the main scene uses. A script run stops there with the reason and a failure
/// exit code, so a broken build never passes as a played script.
/// </summary>
public static partial class StartupScreen
{
    public static void Show(Node root, string reason)
    {
        var words = ForPlayer(reason);
        StartupProblem.Show(root, words);
        root.AddComponent(new StopScript(words));
    }

    /// <summary>The reason without a parser's positions and paths ("LineNumber: 0 | BytePositionInLine: 12").</summary>
    public static string ForPlayer(string reason)
    {
        var text = ParserPosition().Replace(reason, "");
        text = JsonPath().Replace(text, "");
        text = Spaces().Replace(text, " ");
        return text.Replace(" .", ".").Trim();
    }

    [GeneratedRegex(@"\s*(Path:\s*\$[^\s|]*\s*\|\s*)?LineNumber:\s*\d+\s*\|\s*BytePositionInLine:\s*\d+\.?")]
    private static partial Regex ParserPosition();

    [GeneratedRegex(@"\s*Path:\s*\$\S*\.?")]
    private static partial Regex JsonPath();

    [GeneratedRegex(@"[ \t]{2,}")]
    private static partial Regex Spaces();

    /// <summary>A played script cannot go on without the game: it fails here, naming the reason.</summary>
    private sealed class StopScript(string reason) : Component
    {
        private bool _stopped;

        public override void Update(float dt)
        {
            if (_stopped || World?.Options.ScriptPath == null) return;
            _stopped = true;
            throw new GameCannotStartException(reason);
        }
    }
}
