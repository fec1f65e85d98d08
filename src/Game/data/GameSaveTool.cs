using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

/// <summary>All configuration tables in id-keyed maps with their lookups, the language and review flags, and the
/// current save slot. Rows are shared read-only records; a reload builds new rows and leaves old ones valid.</summary>
public sealed partial class GameSaveTool
{
    private ConfigTables _tables = ConfigTables.Empty;
    private readonly ILog? _log;

    public GameSaveTool(string tablesFolder, ILog? log = null)
    {
        TablesFolder = tablesFolder;
        _log = log;
    }

    /// <summary>Folder of the table files.</summary>
    public string TablesFolder { get; }

    /// <summary>Language of everything inside the game: true for Chinese.</summary>
    public bool IsChinese { get; set; }

    /// <summary>The player has written a review: no more prompts.</summary>
    public bool IsCommented { get; set; }

    /// <summary>The save slot being played.</summary>
    public int CurFileID { get; set; }

    /// <summary>The slot index that holds the device settings; set when the index is opened.</summary>
    public SaveFileIndex? Index { get; internal set; }

    /// <summary>The save files; set when the data layer is opened.</summary>
    public SaveGameStore? Saves { get; internal set; }

    /// <summary>Raised after every successful <see cref="ReadConfig"/>, in the new language (promotions are built from
    /// the shop goods here).</summary>
    public event Action<GameSaveTool>? ConfigRead;

    /// <summary>The tables of the last successful load.</summary>
    public ConfigTables Tables => _tables;

    /// <summary>Loads every table in the language of <see cref="IsChinese"/>. Throws <see cref="TableLoadException"/>
    /// naming the file, row and field; the tables loaded before stay in use in that case.</summary>
    public void ReadConfig()
    {
        _tables = ConfigTables.Load(TablesFolder, IsChinese, _log);
        ConfigRead?.Invoke(this);
    }

    /// <summary>Forwards to the slot index, which reads the index and then loads the tables.</summary>
    public void ReadFileIndex() => RequireIndex().ReadFileIndex();

    /// <summary>Opens a slot for play (see <see cref="SaveGameStore.ReadFileWithID"/>).</summary>
    public SlotOpenResult ReadFileWithID(PlayerData player, int fileID, string playerName, LoginType loginType) =>
        (Saves ?? throw new InvalidOperationException("The save files have not been opened (GameData.Open)."))
            .ReadFileWithID(player, fileID, playerName, loginType);

    private SaveFileIndex RequireIndex() =>
        Index ?? throw new InvalidOperationException("The slot index has not been opened (GameData.Open).");
}
