using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Frontend.Settings;

/// <summary>
/// The in-game menu: Setting (opens the settings panel in its place), Exit (back to the title screen) and Back.
/// While it is open the clock waits; closing it runs the clock again unless something else had paused it.
/// Nodes under "PanelExtra/Panel" (in the scene's DialogLayer, or where its opener put it: the HUD's menu button puts it
/// on "Canvas"): Title, Buttons/btnSetting, Buttons/btnExit, Buttons/btnBack.
/// </summary>
public sealed class PanelExtra : ScreenComponent
{
    public const string NodeName = "PanelExtra";
    public const float Width = 640;
    private const float Pad = 64, Gap = 24;
    public const float Height = DialogTitle.ContentTop + 3 * 104 + 2 * Gap + 56;

    private Dialog _dialog = null!;
    private Label _txtTitle = null!;
    private Button _btnSetting = null!, _btnExit = null!, _btnBack = null!;
    private bool _paused, _released;

    /// <summary>Opens the menu over the world's scene and returns its node, for a button that adds what it makes
    /// to its own screen (the node may be moved; it stays on top of what it is added to).</summary>
    public static Node Create(World world) =>
        Open(world.Scenes.Current ?? throw new InvalidOperationException("no scene is open"))!.Node;

    /// <summary>Opens the menu over the scene of <paramref name="anyNode"/>.</summary>
    public static PanelExtra Open(Node anyNode)
    {
        var dialog = Dialog.CreateEmpty(DialogLayer.For(anyNode), NodeName, Width, Height);
        dialog.CloseOnDimmer = true;
        var menu = new PanelExtra { _dialog = dialog };
        menu.Build(dialog.Panel);
        dialog.Node.AddComponent(menu);
        dialog.Closed += menu.Release;
        return menu;
    }

    public Dialog Dialog => _dialog;

    private void Build(Node panel)
    {
        _txtTitle = DialogTitle.Add(panel, Width, "");
        var column = VerticalLayout.Create(panel, "Buttons", Gap, r => r.Stretch(Pad, DialogTitle.ContentTop, Pad, 56));
        column.ControlChildHeight = false;
        Button Entry(string name, ButtonStyle style, Action click)
        {
            var b = Button.Create(column.Node, name, "", style, r => r.Size = new System.Numerics.Vector2(0, Theme.ButtonHeight));
            b.OnClick += click;
            return b;
        }
        _btnSetting = Entry("btnSetting", ButtonStyle.Blue, OpenSettings);
        _btnExit = Entry("btnExit", ButtonStyle.Orange, Exit);
        _btnBack = Entry("btnBack", ButtonStyle.Secondary, Close);
    }

    protected override void Awake()
    {
        // The menu button itself is silent: opening is heard here.
        AudioSystem.Play(World, AudioSystem.Menu);
        Runtime.Screens.IsParking = true;
        if (Runtime.Player is { IsGamePause: false } player)
        {
            player.PauseGame();
            _paused = true;
        }
        UpdateLang();
        // Without a title screen in the build there is nowhere to go back to.
        if (World is { } w && !w.Scenes.Exists(CommonData.SCENE_START)) ComingSoon.Mark(_btnExit, Caption(SharedCaptions.Coming));
    }

    public void UpdateLang()
    {
        bool zh = Runtime.Data?.Tables.IsChinese ?? false;
        _txtTitle.Text = Caption(SettingsCaptions.MenuTitle);
        _txtTitle.FontSize = Theme.Size(Engine.Widgets.TextRole.Heading, zh);
        foreach (var (b, key) in new[] { (_btnSetting, SettingsCaptions.MenuSetting), (_btnExit, SettingsCaptions.MenuExit), (_btnBack, SharedCaptions.Back) })
        {
            b.Caption!.Text = Caption(key);
            b.Caption.FontSize = Theme.Size(Engine.Widgets.TextRole.Button, zh);
        }
    }

    private void OpenSettings()
    {
        // The settings take over the wait: the menu lets the clock go first, the panel stops it again.
        var anchor = Node;
        Close();
        PanelSetting.OpenInGame(anchor);
    }

    private void Exit()
    {
        Close();
        Runtime.Player?.BackToStartScene();
    }

    /// <summary>Closes the menu (as Back or Esc would).</summary>
    public void Close() => _dialog.Close();

    private void Release()
    {
        if (_released) return;
        _released = true;
        Runtime.Screens.IsParking = false;
        if (_paused && Runtime.Player is { IsGamePause: true } player) player.ResumeGame();
        _paused = false;
    }

    protected override void OnDestroy() => Release();
}
