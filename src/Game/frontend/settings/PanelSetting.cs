using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Frontend.Settings;

/// <summary>
/// The settings: sound and music switches and the language, kept in the slot index. In a life the clock waits while
/// it is open, and a language switch reloads the scene with the life in play and shows the panel again in the new
/// language; on the title screen the texts refresh in place. Esc, a tap beside it or Close shut it.
/// Nodes under "&lt;scene&gt;/DialogLayer/PanelSetting/Panel": Title, AudioRow/btnAudio, MusicRow/btnMusic,
/// LanguageRow/Choices/btnChinese and LanguageRow/Choices/btnEnglish (each with its mark imgChinise / imgEnglish),
/// btnClose.
/// </summary>
public sealed class PanelSetting : ScreenComponent
{
    public const string NodeName = "PanelSetting";
    public const float Width = 880;
    private const float Pad = Dialog.Pad, RowH = 112, LanguageH = 252, Gap = 16;
    public const float Height = DialogTitle.ContentTop + 2 * (RowH + Gap) + LanguageH + 40 + 104 + Pad;

    private Dialog _dialog = null!;
    private Label _txtTitle = null!, _txtLang = null!;
    private Toggle _btnAudio = null!, _btnMusic = null!;
    private Image _imgAudio = null!;
    private Button _btnChinese = null!, _btnEnglish = null!, _btnClose = null!;
    private Image _imgChinise = null!, _imgEnglish = null!;
    private bool _inGame;
    private Action? _refreshStart;
    private bool _paused, _released;

    /// <summary>Opens the panel inside a life (the HUD's menu). Null when the game did not start.</summary>
    public static PanelSetting? OpenInGame(Node anyNode) => Open(anyNode, inGame: true, null);

    /// <summary>
    /// Opens the panel on the title screen: a language switch refreshes texts without a reload, and
    /// <paramref name="refreshStartScene"/> runs after every change so the title screen redraws its own texts and
    /// sound buttons. Null when the game did not start.
    /// </summary>
    public static PanelSetting? OpenOnStart(Node anyNode, Action refreshStartScene) => Open(anyNode, inGame: false, refreshStartScene);

    private static PanelSetting? Open(Node anyNode, bool inGame, Action? refresh)
    {
        if (anyNode.World is not { } world || !Core.GameRuntime.For(world).Started) return null;
        var dialog = Dialog.CreateEmpty(DialogLayer.For(anyNode), NodeName, Width, Height);
        dialog.CloseOnDimmer = true;
        var panel = new PanelSetting { _dialog = dialog, _inGame = inGame, _refreshStart = refresh };
        panel.Build(dialog.Panel);
        dialog.Node.AddComponent(panel);
        dialog.Closed += panel.Release;
        return panel;
    }

    public bool InGame => _inGame;
    public Dialog Dialog => _dialog;
    public Toggle AudioSwitch => _btnAudio;
    public Toggle MusicSwitch => _btnMusic;

    private void Build(Node panel)
    {
        _txtTitle = DialogTitle.Add(panel, Width, "");
        float y = DialogTitle.ContentTop;
        (_btnAudio, _imgAudio) = SwitchRow(panel, "AudioRow", "btnAudio", "icons/sound", y);
        _btnAudio.Changed += on =>
        {
            Index.SetAudioAble(on);
            ShowSoundIcon();
            _refreshStart?.Invoke();
        };
        y += RowH + Gap;
        (_btnMusic, _) = SwitchRow(panel, "MusicRow", "btnMusic", "icons/music", y);
        _btnMusic.Changed += on =>
        {
            Index.SetMusicAble(on);
            _refreshStart?.Invoke();
        };
        y += RowH + Gap;

        var lang = Image.CreateChrome(panel, "LanguageRow", Chrome.Row, r => r.Band(0, LanguageH, y, Pad)).Node;
        Image.CreateSprite(lang, "Icon", "icons/language", r => r.At(0, 0, 64, 64, 28, 24)).PreserveAspect = true;
        _txtLang = Label.Create(lang, "txtLang", "", 0, Theme.Text, layout: r => r.At(0, 0, Width - 2 * Pad - 140, 64, 112, 24));
        _txtLang.Settings = _txtLang.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true, VAlign = VerticalAlign.Middle };
        var choices = HorizontalLayout.Create(lang, "Choices", Theme.Spacing, r => r.Band(1, Theme.ButtonHeight, -28, 28));
        choices.Equalize = true;
        choices.ControlChildHeight = true;
        (_btnChinese, _imgChinise) = LanguageButton(choices.Node, "btnChinese", "imgChinise", true);
        (_btnEnglish, _imgEnglish) = LanguageButton(choices.Node, "btnEnglish", "imgEnglish", false);

        _btnClose = Button.Create(panel, "btnClose", "", ButtonStyle.Blue, r => r.Band(1, Theme.ButtonHeight, -Pad, (Width - 440) / 2));
        _btnClose.OnClick += _dialog.Close;
    }

    private (Toggle, Image) SwitchRow(Node panel, string row, string name, string icon, float y)
    {
        var n = Image.CreateChrome(panel, row, Chrome.Row, r => r.Band(0, RowH, y, Pad)).Node;
        var picture = Image.CreateSprite(n, "Icon", icon, r => r.At(0, 0.5f, 64, 64, 28));
        picture.PreserveAspect = true;
        var toggle = Toggle.Create(n, name, " ", layout: r => r.Stretch(112, 0, 28, 0));
        toggle.Caption!.Settings = toggle.Caption.Settings with { VAlign = VerticalAlign.Middle };
        return (toggle, picture);
    }

    private (Button, Image) LanguageButton(Node row, string name, string mark, bool chinese)
    {
        var b = Button.Create(row, name, "", ButtonStyle.Secondary);
        var check = Image.CreateSprite(b.Node, mark, "ui/check", r => r.At(0, 0.5f, 52, 52, 24));
        check.PreserveAspect = true;
        check.Node.Interactable = false;
        b.OnClick += () => ChooseLanguage(chinese);
        return (b, check);
    }

    private SaveFileIndex Index => Runtime.Data!.Index;

    protected override void Awake()
    {
        Init();
        // A life's clock waits while the panel is open; only a pause made here is undone on closing.
        if (_inGame && Runtime.Player is { IsGamePause: false } player)
        {
            player.PauseGame();
            _paused = true;
        }
    }

    /// <summary>Shows the switches from the device settings and the texts in the language in force.</summary>
    public void Init()
    {
        _btnAudio.IsOn = Index.IsAudioOn;
        _btnMusic.IsOn = Index.IsMusicOn;
        ShowSoundIcon();
        UpdateLang();
    }

    private void ShowSoundIcon() => _imgAudio.Sprite = _btnAudio.IsOn ? "icons/sound" : "icons/soundOff";

    /// <summary>Rewrites the fixed texts for the language of the tables (the index's flag on the title screen).</summary>
    public void UpdateLang()
    {
        bool zh = _inGame ? Runtime.Data!.Tables.IsChinese : Index.IsChinese == 1;
        _txtTitle.Text = Caption(SettingsCaptions.Title);
        _txtTitle.FontSize = Theme.Size(TextRole.Heading, zh);
        SetCaption(_btnAudio.Caption!, SettingsCaptions.Audio, zh);
        SetCaption(_btnMusic.Caption!, SettingsCaptions.Music, zh);
        SetCaption(_txtLang, SettingsCaptions.Language, zh);
        _btnClose.Caption!.Text = Caption(SharedCaptions.Close);
        _btnClose.Caption.FontSize = Theme.Size(TextRole.Button, zh);
        foreach (var (button, mark, isChinese, name) in new[]
                 { (_btnChinese, _imgChinise, true, SettingsCaptions.Chinese), (_btnEnglish, _imgEnglish, false, SettingsCaptions.English) })
        {
            bool chosen = isChinese == zh;
            button.Style = chosen ? ButtonStyle.Blue : ButtonStyle.Secondary;
            button.Caption!.Text = Caption(name);
            button.Caption!.FontSize = Theme.Size(TextRole.Button, zh);
            mark.Node.SetActive(chosen);
        }
    }

    private void SetCaption(Label label, string key, bool zh)
    {
        label.Text = Caption(key);
        label.FontSize = Theme.Size(TextRole.Body, zh);
    }

    private void ChooseLanguage(bool chinese)
    {
        bool ok = _inGame
            ? LanguageSwitch.InGame(Runtime, chinese, scene => OpenInGame(scene))
            : Runtime.Data!.Tables.ResetLang(chinese, withOutRefresh: false);
        if (!ok)
        {
            Toast.Show(Node, Caption(SettingsCaptions.LanguageFailed));
            return;
        }
        if (_inGame) return;
        UpdateLang();
        _refreshStart?.Invoke();
    }

    /// <summary>Closes the panel (as Close or Esc would).</summary>
    public void Close() => _dialog.Close();

    private void Release()
    {
        if (_released) return;
        _released = true;
        if (_paused && Runtime.Player is { IsGamePause: true } player) player.ResumeGame();
        _paused = false;
    }

    protected override void OnDestroy() => Release();
}
