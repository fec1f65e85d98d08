using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Store;

/// <summary>Caption keys of the offline store.</summary>
[CaptionKeys]
public static class StoreCaptions
{
    /// <summary>The store's name: the dialog's title and the mark a life carries.</summary>
    public const string Title = "store.offline";

    /// <summary>{0}: the price the table lists.</summary>
    public const string Listed = "store.offline.listed";

    public const string Note = "store.offline.note";
    public const string Cancelled = "store.offline.cancelled";
    public const string Unknown = "store.offline.unknown";
}
