namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// A line of the event feed as shown: lines that start with the mood marker "&lt;h&gt;" (happy) or "&lt;s&gt;" (sad)
/// drop the marker and carry the matching emotion picture; other lines show as they are, without a picture.
/// </summary>
public readonly record struct FeedLine(string Text, string? Icon)
{
    public const string Happy = "<h>", Sad = "<s>";
    public const string HappyIcon = "emotion/emHappy", SadIcon = "emotion/emSad";

    public static FeedLine Parse(string? line)
    {
        line ??= "";
        if (!line.StartsWith(Happy, StringComparison.Ordinal) && !line.StartsWith(Sad, StringComparison.Ordinal))
            return new FeedLine(line, null);
        return new FeedLine(line[Happy.Length..], line.Contains(Happy, StringComparison.Ordinal) ? HappyIcon : SadIcon);
    }
}
