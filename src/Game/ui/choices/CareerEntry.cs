namespace LifeLadder.Game.Ui.Choices;

/// <summary>One entry of a ladder list: its kind, the table row id, and for a shop offer the goods id.</summary>
public readonly record struct CareerEntry(CareerEntryKind Kind, int Id, int GoodsId = 0);
