namespace LifeLadder.Game.Core;

/// <summary>Argument of the item showcase's "ShowItem" operation: the new rung of a ladder.</summary>
public readonly record struct ShowItemRequest(CareerType Type, int Id);

/// <summary>Argument of the item-received popup's "Init" operation: picture path and caption.</summary>
public readonly record struct GetItemRequest(string Path, string TxtContent);
