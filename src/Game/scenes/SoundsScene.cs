/*
 * Collects the .wav files of the sounds folder and the .ogg files of the music folder and lists
 * them as rows with a play button. Build loads the clips first, since the header's counts and the
 * list's length come from them. The list then makes rows through CreateRow and fills them through
 * BindRow, which records in a shared dictionary which clip each row shows. A click looks that
 * index up and hands the clip to Play.
 */
using System.Globalization;
using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes;

/// <summary>
/// Every sound effect and tune the game ships, each with a button that plays it: the sound reviewer's view
/// (`lifeladder --scene Sounds`), beside the sprite sheet.
/// </summary>
public sealed class SoundsScene : IScene
{
    public const float RowHeight = 150, Margin = 32;

    public string Name => "Sounds";

    private sealed record Clip(string Name, bool Music, long Bytes);

    private readonly List<Clip> _clips = new();
    private World _world = null!;
    private ScrollList _list = null!;

    public void Build(Node root, World world)
    {
        // Kept for Play, which runs from button clicks after Build has returned.
        _world = world;
        Image.Create(root, "Background", Theme.Background, layout: r => r.Stretch());
        Load(world);

        var header = root.AddChild("Header", r => r.Band(0, 140, 0, Margin));
        Label.Create(header, "Title", "声音 · Sounds", Theme.TitleSize, Theme.Text, bold: true, layout: r => r.At(0, 0, 640, 72, 0, 28));
        var count = Label.Create(header, "Count", "", Theme.SmallSize, Theme.Muted, align: HorizontalAlign.Right, layout: r => r.At(1, 0, 420, 72, 0, 32));
        int effects = _clips.Count(c => !c.Music);
        count.Text = $"{effects} effects · {_clips.Count - effects} tunes";
        var stop = Button.Create(header, "Stop", "■ Stop", ButtonStyle.Red, r => r.At(1, 1, 240, 88, 0, -4));
        stop.OnClick += () => world.Services.Audio.StopMusic();

        _list = ScrollList.Create(root, "List", true, r => r.Stretch(Margin, 160, Margin, 24));
        _list.RowGap = 12;
        _list.SetSource(_clips.Count, RowHeight, CreateRow, BindRow);
    }

    private void Load(World world)
    {
        foreach (var (folder, music, pattern) in new[] { ("sounds", false, "*.wav"), ("music", true, "*.ogg") })
        {
            var dir = world.Services.Assets.FilePath(folder);
            // A missing folder adds no clips and the other folder is still read, so the scene
            // opens with whatever is there.
            if (!Directory.Exists(dir)) continue;
            // Ordinal sorting fixes the order of the rows, as file enumeration promises none of
            // its own. Effects come before tunes because their folder is read first.
            foreach (var file in Directory.EnumerateFiles(dir, pattern).Order(StringComparer.Ordinal))
                _clips.Add(new Clip(Path.GetFileNameWithoutExtension(file), music, new FileInfo(file).Length));
        }
    }

    /// <summary>
    /// Maps a row to the index of the clip it shows now. BindRow overwrites the entry on each
    /// reuse, and a row must be bound before its button is pressed.
    /// </summary>
    private readonly Dictionary<Node, int> _rowClip = new();

    private Node CreateRow(Node content)
    {
        var row = Image.CreateChrome(content, "Row", Chrome.Row).Node;
        var name = Label.Create(row, "Name", "", Theme.BodySize, Theme.Text, bold: true, layout: r => r.Stretch(36, 20, 300, 70));
        name.Wrap = false;
        name.RichText = false;
        Label.Create(row, "Kind", "", Theme.SmallSize, Theme.Muted, layout: r => r.Stretch(36, 78, 300, 16));
        var play = Button.Create(row, "Play", "▶ Play", ButtonStyle.Green, r => r.At(1, 0.5f, 240, 96, -24, 0));
        // The clip is the one to hear, not the button's own click.
        play.Sound = null;
        // Rows are recycled: the handler reads which clip the row shows now.
        play.OnClick += () => Play(_clips[_rowClip[row]]);
        return row;
    }

    private void BindRow(Node row, int index)
    {
        var clip = _clips[index];
        row.Find("Name")!.GetComponent<Label>()!.Text = clip.Name;
        // Dividing by 1024.0 keeps the fraction for rounding: 2,097,152 bytes print as 2,048 KB,
        // and a file of 300 bytes as 0 KB.
        string size = (clip.Bytes / 1024.0).ToString("N0", CultureInfo.InvariantCulture) + " KB";
        row.Find("Kind")!.GetComponent<Label>()!.Text = (clip.Music ? "music, streamed · " : "sound effect · ") + size;
        _rowClip[row] = index;
    }

    private void Play(Clip clip)
    {
        if (clip.Music) _world.Services.Audio.PlayMusic(clip.Name);
        else _world.Services.Audio.PlaySound(clip.Name);
    }
}
