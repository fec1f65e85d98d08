/*
 * Walks the rows of a raw table, picks out the members its schema marks as Sprite, and warns about
 * a path that leaves the sprites folder or names no PNG there.
 */
namespace LifeLadder.Game.Content;

/// <summary>Every picture a table names exists as a PNG under the sprites folder.</summary>
public static class SpriteCheck
{
    public static void Run(RawTable table, string spritesDir, ProblemList problems)
    {
        for (int i = 0; i < table.Rows.Count; i++)
            foreach (var (field, kind) in table.Schema.Fields)
            {
                if (kind != FieldKind.Sprite || table.String(i, field) is not { Length: > 0 } path) continue;
                // The shape test comes before File.Exists because Path.Combine drops spritesDir
                // when the second path is rooted, and ".." would climb out of it.
                if (path.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(path) || path.Contains('\\'))
                    problems.Warning(table.File, i + 1, field, $"\"{path}\" must be a path inside the sprites folder, like \"shop/gold1\"");
                else if (!File.Exists(System.IO.Path.Combine(spritesDir, path + ".png")))
                    problems.Warning(table.File, i + 1, field, $"the picture \"{path}\" does not exist (sprites/{path}.png)");
            }
    }
}
