namespace LifeLadder.Game.Content;

/// <summary>The shape of one table: its name, whether it has an English file, its key and its members.</summary>
public sealed record TableSchema(string Name, bool PerLanguage, string Key, IReadOnlyList<(string Name, FieldKind Kind)> Fields)
{
    /// <summary>The file names this table ships as: the Chinese one first.</summary>
    public IEnumerable<(string File, bool IsChinese)> Files()
    {
        yield return (Name + ".json", true);
        if (PerLanguage) yield return (Name + "_en.json", false);
    }
}
