/*
 * Fills the two nodes it is given with the title screen's buttons and connects them to the name
 * entry, the slot list, the settings and the leaderboard. Awake builds everything once and needs
 * Runtime.Data, which StartScene checks before adding this component. The music and sound buttons
 * only write to the save index; their pictures follow from its SoundSettingsChanged event, which
 * OnDestroy lets go of. UpdateLang rewrites the captions in place when the settings panel calls
 * back.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Widgets;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>
/// The title screen's controls: the two big buttons, the row of round switches, the name entry, and the notice of
/// problems with the player's files (shown once each, when the screen opens).
/// </summary>
public sealed class StartMenu(Node menu, Node tools, DialogLayer dialogs) : ScreenComponent
{
    public const float Width = 680, ButtonHeight = 128, Gap = 40, Height = 2 * ButtonHeight + Gap;
    public const float ToolSize = 128, ToolGap = 96;

    private Button _start = null!, _continue = null!, _music = null!, _sound = null!;
    /// <summary>
    /// Keeps the caption key beside each label so that UpdateLang can look the text up again in
    /// another language.
    /// </summary>
    private readonly List<(Label Label, string Caption)> _toolLabels = new();

    public Button StartButton => _start;
    public Button ContinueButton => _continue;

    protected override void Awake()
    {
        bool zh = IsChinese;
        _start = Button.Create(menu, "StartGame", Lang(LangCode.START_GAME), ButtonStyle.Green, fontSize: Theme.Size(TextRole.Button, zh));
        _continue = Button.Create(menu, "ContinueGame", Lang(LangCode.CONINUE_GAME), ButtonStyle.Blue, fontSize: Theme.Size(TextRole.Button, zh));
        // Read once here, so the order of the two buttons and the graying stay as they are until
        // the scene is built again.
        bool hasLives = Runtime.Data!.Index.Entries.Count > 0;
        // With lives to go on with, Continue takes the first place; without, only a new life can be started.
        Place(hasLives ? _continue : _start, 0);
        Place(hasLives ? _start : _continue, 1);
        if (!hasLives) BtnGray.On(_continue).Disable();
        _start.OnClick += AskName;
        _continue.OnClick += () => World!.Scenes.Load("Scenes/FileSelectScene");

        _music = Tool(0, "Music", StartCaptions.Music);
        _sound = Tool(1, "Sound", StartCaptions.Sound);
        var settings = Tool(2, "Settings", StartCaptions.Settings, "loginScene/btnSetting");
        var rank = Tool(3, "Rank", StartCaptions.Rank, "loginScene/btnRank");
        _music.OnClick += () => Runtime.Data!.Index.SetMusicAble(!Runtime.Data.Index.IsMusicOn);
        _sound.OnClick += () => Runtime.Data!.Index.SetAudioAble(!Runtime.Data.Index.IsAudioOn);
        settings.OnClick += () => Settings.PanelSetting.OpenOnStart(Node, UpdateLang);
        rank.OnClick += () => Platform.Leaderboards.LeaderboardPanel.Open(Node);
        Runtime.Data.Index.SoundSettingsChanged += ShowSwitches;
        // The event reports later changes only; this first call gives the two switches their
        // pictures, as Tool got no sprite for them.
        ShowSwitches(Runtime.Data.Index);
    }

    protected override void Start()
    {
        // Shares its layer with the name entry: while this notice is open, NewLife.Ask sees a top
        // dialog and returns without asking.
        FileProblemsDialog.ShowUnseen(dialogs, Runtime);
    }

    protected override void OnDestroy()
    {
        // While subscribed, the index holds a reference to this menu and would call ShowSwitches
        // on buttons of a destroyed screen.
        if (Runtime.Data is { } data) data.Index.SoundSettingsChanged -= ShowSwitches;
    }

    private void Place(Button b, int slot) =>
        b.Node.Rect.At(0.5f, 0, Width, ButtonHeight, 0, slot * (ButtonHeight + Gap));

    private Button Tool(int index, string name, string caption, string? sprite = null)
    {
        // Centre of the first of four buttons in a centred row: -(4 * 128 + 3 * 96) / 2 + 64 =
        // -336. Steps of 224 then give -336, -112, 112 and 336; a fifth tool would need the 4 and
        // the 3 changed.
        float left = -(4 * ToolSize + 3 * ToolGap) / 2 + ToolSize / 2;
        var b = Button.Create(tools, name, "", ButtonStyle.Flat, r => r.At(0.5f, 0, ToolSize, ToolSize, left + index * (ToolSize + ToolGap)));
        // The button's own caption gives way to the label on the pill below, so a tool's text is
        // reached through _toolLabels and its Caption is null.
        b.Caption!.Node.Destroy();
        b.Caption = null;
        if (sprite != null) b.Target!.Sprite = sprite;
        // Never text straight on the picture: a dark pill behind each caption.
        var back = Image.CreateChrome(b.Node, "LabelBack", Chrome.Toast, r => r.At(0.5f, 1, ToolSize + ToolGap - 16, 52, 0, 60));
        back.Node.Interactable = false;
        var text = Label.Create(back.Node, "Label", Caption(caption), Theme.Size(TextRole.Small, IsChinese), Theme.Text, bold: true,
            HorizontalAlign.Center, r => r.Stretch(16, 0, 16, 0));
        text.Settings = text.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };
        _toolLabels.Add((text, caption));
        return b;
    }

    /// <summary>The texts in the language just chosen in the settings, without reloading the screen.</summary>
    public void UpdateLang()
    {
        bool zh = IsChinese;
        foreach (var (button, code) in new[] { (_start, LangCode.START_GAME), (_continue, LangCode.CONINUE_GAME) })
        {
            // The font size is set along with the text because Theme.Size depends on the language.
            button.Caption!.Text = Lang(code);
            button.Caption.FontSize = Theme.Size(TextRole.Button, zh);
        }
        foreach (var (label, caption) in _toolLabels)
        {
            label.Text = Caption(caption);
            label.FontSize = Theme.Size(TextRole.Small, zh);
        }
    }

    private void ShowSwitches(SaveFileIndex index)
    {
        _music.Target!.Sprite = index.IsMusicOn ? "loginScene/btnMusicOn" : "loginScene/btnMusicOff";
        _sound.Target!.Sprite = index.IsAudioOn ? "loginScene/btnAudioOn" : "loginScene/btnAudioOff";
    }

    private void AskName() => NewLife.Ask(dialogs, Runtime);
}
