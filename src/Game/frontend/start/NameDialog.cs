/*
 * Builds the name prompt and hands the accepted text to one callback. The constructor lays out the
 * panel from the top down and wires both Enter and the Confirm button to Confirm, which passes the
 * typed text through PlayerName.Accept. A refused name leaves the dialog open with an error that
 * the next edit clears; an accepted one closes the dialog and then runs the callback.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>
/// Asks the name of a new life: a text field (typed, pasted, Chinese through the input method), the refusal of a
/// blank name shown in the dialog, Enter to confirm and Esc or Cancel to go back. "Canvas/DialogLayer/EnterName":
/// Panel/Name (the field), Panel/Error, Panel/Buttons/Cancel and Panel/Buttons/Confirm.
/// </summary>
public sealed class NameDialog
{
    public const string NodeName = "EnterName";
    private const float Width = Dialog.Width, Pad = Dialog.Pad, FieldHeight = 136;

    private readonly Dialog _dialog;
    private readonly Label _error;
    private readonly Action<string> _confirmed;

    public TextInput Input { get; }

    private NameDialog(DialogLayer layer, GameRuntime runtime, Action<string> confirmed)
    {
        _confirmed = confirmed;
        bool zh = runtime.Data?.Tables.IsChinese ?? false;
        float top = Dialog.HeaderHeight / 2 + 36;
        // Sums the rows from the top: hint 60, gap 24, field 136, error 64, gap 24, then buttons
        // and padding. The offsets below repeat these numbers, so a changed row height has to
        // change in both places.
        float height = top + 60 + 24 + FieldHeight + 64 + 24 + Theme.ButtonHeight + Pad;
        _dialog = Dialog.CreateEmpty(layer, NodeName, Width, height);
        _dialog.Panel.Rect.Position = new Vector2(0, -120);
        var panel = _dialog.Panel;

        Image.CreateChrome(panel, "Header", Chrome.Header, r => r.At(0.5f, 0, Width - 160, Dialog.HeaderHeight, 0, -Dialog.HeaderHeight / 2));
        var title = Label.Create(panel, "Title", runtime.Caption(StartCaptions.NameTitle), Theme.Size(TextRole.Heading, zh), Theme.Text, bold: true,
            HorizontalAlign.Center, r => r.At(0.5f, 0, Width - 224, Dialog.HeaderHeight - 16, 0, -Dialog.HeaderHeight / 2 + 2));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };

        var hint = Label.Create(panel, "Hint", runtime.Caption(StartCaptions.NameHint), Theme.Size(TextRole.Body, zh), Theme.Muted,
            align: HorizontalAlign.Center, layout: r => r.Band(0, 60, top, Pad));
        hint.Settings = hint.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };

        Input = TextInput.Create(panel, "Name", runtime.Caption(StartCaptions.NamePlaceholder), PlayerName.MaxLength,
            r => r.Band(0, FieldHeight - 32, top + 60 + 24 + 12, Pad));
        Input.FontSize = Theme.Size(TextRole.Body, zh);
        Input.Submitted += _ => Confirm();
        // The lambda reads _error when the text changes, not when it is wired, so the label may be
        // created after it.
        Input.Changed += _ => _error!.Text = "";

        _error = Label.Create(panel, "Error", "", Theme.Size(TextRole.Secondary, zh), Theme.Danger, bold: true, HorizontalAlign.Center,
            r => r.Band(0, 64, top + 60 + 24 + FieldHeight, Pad));
        _error.Settings = _error.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };

        var row = HorizontalLayout.Create(panel, "Buttons", Theme.Spacing, r => r.Band(1, Theme.ButtonHeight, -Pad, Pad));
        row.Equalize = true;
        row.ControlChildHeight = true;
        var cancel = Button.Create(row.Node, "Cancel", runtime.Caption(SharedCaptions.Cancel), ButtonStyle.Secondary);
        cancel.OnClick += _dialog.Close;
        var ok = Button.Create(row.Node, "Confirm", runtime.Caption(StartCaptions.NameStart), ButtonStyle.Green);
        ok.OnClick += Confirm;
        BlankMessage = runtime.Caption(StartCaptions.NameBlank);
    }

    private string BlankMessage { get; }

    public Dialog Dialog => _dialog;

    /// <summary>Opens the dialog with the field focused; <paramref name="confirmed"/> gets the accepted name.</summary>
    public static NameDialog Open(DialogLayer layer, GameRuntime runtime, Action<string> confirmed)
    {
        var dialog = new NameDialog(layer, runtime, confirmed);
        layer.World?.Input.SetFocus(dialog.Input);
        return dialog;
    }

    private void Confirm()
    {
        // Enter and the button both lead here; without this check a second press while the dialog
        // closes would run _confirmed again and start another life.
        if (_dialog.IsClosing) return;
        // Accept trims, cuts to 24 characters and trims again: " Ann " gives "Ann", while three
        // spaces give null and take the refusal branch.
        if (PlayerName.Accept(Input.Text) is not { } name)
        {
            _error.Text = BlankMessage;
            _dialog.World?.Services.Audio.PlaySound(Platform.Sound.AudioSystem.Deny, 0.6f);
            _dialog.World?.Input.SetFocus(Input);
            return;
        }
        // Closed before the callback because that may open another dialog on the same layer, as
        // NewLife.Start does when the life is not playable.
        _dialog.Close();
        _confirmed(name);
    }
}
