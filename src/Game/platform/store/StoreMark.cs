using System.Text.Json;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Platform.Store;

/// <summary>
/// The offline-store mark: a life that received goods from the offline store (which takes no money) carries it in
/// its save, so its slot, its ending and its leaderboard entries can say so. <see cref="Tag"/> draws it.
/// </summary>
public static class StoreMark
{
    public const string TagName = "StoreMark";

    /// <summary>Whether the life carries the mark.</summary>
    public static bool Of(PlayerData life) => life.IsStoreMarked;

    /// <summary>Whether the saved life of a slot carries the mark, read from its file without opening the life; false
    /// for a slot without a readable file.</summary>
    public static bool OfSlot(GameRuntime runtime, int fileId)
    {
        if (runtime.Data is not { } data) return false;
        var path = data.Index.GetSaveFilePath(fileId);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("offlineStore", out var mark)
                && mark.ValueKind == JsonValueKind.Number && mark.TryGetInt32(out int v) && v != 0;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The mark as a small yellow tag filling <paramref name="slot"/> (the game-over screen's StoreMark
    /// slot, a slot row's corner, a leaderboard row): the store's icon and name, shrunk to fit.</summary>
    public static Node Tag(Node slot, string caption)
    {
        slot.Child(TagName)?.Destroy();
        var tag = Image.CreateChrome(slot, TagName, Chrome.Tag, r => r.Stretch());
        tag.Node.Interactable = false;
        Image.CreateSprite(tag.Node, "Icon", "icons/gift", r => r.At(0, 0.5f, 36, 36, 14)).PreserveAspect = true;
        var text = Label.Create(tag.Node, "Text", caption, Theme.Size(TextRole.Small, caption), Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.Stretch(52, 0, 12, 0));
        text.Settings = text.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = 16, Ellipsis = true };
        text.RichText = false;
        slot.SetActive(true);
        return tag.Node;
    }
}
