using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Futures;

/// <summary>The help of the market ("Canvas/DialogLayer/PanelHelp"): how trading works and when holdings are sold
/// by themselves. Esc, OK or a tap beside it closes it.</summary>
public static class StockHelp
{
    public const string NodeName = "PanelHelp";

    public static Dialog Open(Node anyNode, GameRuntime runtime)
    {
        string C(string key) => runtime.Caption(key);
        var dialog = Dialog.Create(DialogLayer.For(anyNode), NodeName, C(FuturesCaptions.HelpTitle),
            C(FuturesCaptions.Help1) + "\n\n" + C(FuturesCaptions.Help2),
            new DialogButton("btnCloseHelp", C(SharedCaptions.Ok), ButtonStyle.Blue));
        dialog.CloseOnDimmer = true;
        return dialog;
    }
}
