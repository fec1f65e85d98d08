using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// Shows one figure chosen from its pictures: the player's by the class of the job (the first without a job), a
/// partner's by the partner's id. A single picture stands for every id (the family); an id past the pictures shows
/// none rather than a wrong one.
/// </summary>
public sealed class PlayerFaces : ScreenComponent
{
    /// <summary>Figure pictures; index = figure number - 1.</summary>
    public IReadOnlyList<string> PlayerProtys { get; init; } = Array.Empty<string>();

    public bool IsPlayer { get; init; } = true;

    /// <summary>The figure shown, or null.</summary>
    public PlayerProty? CurPlayer { get; private set; }

    public static PlayerFaces Create(Node parent, string name, IReadOnlyList<string> sprites, bool isPlayer, Action<RectTransform> layout)
    {
        var n = parent.AddChild(name, layout);
        return n.AddComponent(new PlayerFaces { PlayerProtys = sprites, IsPlayer = isPlayer });
    }

    /// <summary>Player pictures by job class 1 to 5.</summary>
    public static readonly string[] PlayerSprites = Enumerable.Range(1, 5).Select(i => $"Person/player{i}").ToArray();

    /// <summary>Single partners by id 1 to 7.</summary>
    public static readonly string[] PartnerSprites = Enumerable.Range(1, 7).Select(i => $"Person/partner{i}").ToArray();

    public static readonly string[] FamilySprites = { "Person/partnerFamily" };

    protected override void Start() => UpdatePlayer();

    /// <summary>The figure number for the life as it is now; 0 for none.</summary>
    public int FigureNumber()
    {
        int count = PlayerProtys.Count;
        if (count == 0) return 0;
        int number;
        if (IsPlayer) number = Math.Max(1, Player.Tables.FindWork(Player.CurWorkID)?.Type ?? 1);
        else
        {
            if (Player.CurRelateID == 0) return 0;
            number = count == 1 ? 1 : Player.CurRelateID;
        }
        return number >= 1 && number <= count ? number : 0;
    }

    /// <summary>Rebuilds the figure; the same figure is kept as it is.</summary>
    public void UpdatePlayer()
    {
        int number = FigureNumber();
        if (number == 0 && !IsPlayer) return;
        // A job class past the pictures keeps the last figure rather than none.
        if (number == 0) number = PlayerProtys.Count;
        if (number == 0) return;
        string sprite = PlayerProtys[number - 1];
        if (CurPlayer is { } shown && !shown.Node.IsDestroyed && shown.Sprite == sprite) return;
        CurPlayer?.Node.Destroy();
        CurPlayer = PlayerProty.Create(Node, sprite);
        CurPlayer.CloseShadow();
        UpdatePlayerFaces();
    }

    /// <summary>The mood (player) or the sweetness (partner) on the figure's face.</summary>
    public void UpdatePlayerFaces()
    {
        if (CurPlayer is not { } figure || figure.Node.IsDestroyed) return;
        figure.ShowFaceWithHappiness(IsPlayer ? Player.HappinessPoint : Player.RelatePoint);
    }
}
