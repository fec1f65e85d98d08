using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Rewards.Buffs;

/// <summary>
/// "Ability upgrade" ("Canvas/PanelBuff"): a row for each kind of buff, health, mood and sweetness, in that order
/// ("Dialog/Panel/Rows/Row1" to "Row3"), each stage slowing that point's monthly loss by half a percent up to
/// twenty. The clock keeps running while it is open.
/// </summary>
public sealed class PanelBuff : RewardPanel
{
    public const string NodeName = "PanelBuff";
    public const float Width = 1000, Top = 92, RowGap = 20, HintHeight = 84;

    private readonly List<BuffProty> _rows = new();

    public IReadOnlyList<BuffProty> Rows => _rows;

    protected override float PanelWidth => Width;
    protected override float PanelHeight => Top + 3 * BuffProty.Height + 2 * RowGap + 16 + HintHeight + 28;
    protected override bool PausesClock => false;

    public static Node Template() => Ui.PanelTemplate.Of<PanelBuff>(NodeName);

    protected override void Awake()
    {
        base.Awake();
        World?.Services.Audio.PlaySound("notice");
    }

    protected override void Build(Node panel)
    {
        AddTitle(Caption(BuffCaptions.Title));
        var rows = panel.AddChild("Rows", r => r.Band(0, 3 * BuffProty.Height + 2 * RowGap, Top, 32));
        var kinds = new[] { BuffType.HealthBuff, BuffType.HappnessBuff, BuffType.RelateBuff };
        for (int i = 0; i < kinds.Length; i++)
        {
            float y = i * (BuffProty.Height + RowGap);
            var row = BuffProty.Create(rows, "Row" + (i + 1), kinds[i], Chinese, r => r.Band(0, BuffProty.Height, y));
            row.Bought += RefreshRows;
            _rows.Add(row);
        }
        var hint = Text(panel, "Hint", RichText.Format(Caption(BuffCaptions.Hint), PlayerData.BuffPercentText(1),
                PlayerData.BuffPercentText(CommonData.BUFF_EFFECT_MAX_TIME)), TextRole.Secondary, Theme.Muted, bold: false,
            HorizontalAlign.Center, r => r.Band(1, HintHeight, -24, 48), wrap: true);
        hint.Node.Interactable = false;
    }

    public void RefreshRows()
    {
        foreach (var row in _rows) row.UpdateStats();
    }
}
