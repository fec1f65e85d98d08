using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Frontend.Review;

/// <summary>
/// The life as it is now, on top of the career review: the home as a landscape card with the player's figure (by
/// the class of the job) and, beside it, nobody, the partner, or the family figure with its children (a son for
/// family 8, and a daughter for 9, and a grandson for 10).
/// </summary>
public static class PresentFigures
{
    public const string NodeName = "Present";
    public const int FirstFamily = 8;
    public const float Width = 936, Height = Width * 440 / 960;

    public static Node Create(Node parent, PlayerData life, Action<RectTransform> layout)
    {
        var home = life.CurHomeID > 0 ? "imgHome/imgHome" + life.CurHomeID : null;
        // The home's landscape card, or a plain well for a life without a home (or a home without a picture).
        var card = parent.AddChild(NodeName, layout);
        if (home != null && card.World?.Services.Assets.SpriteExists(home) == true)
        {
            var picture = Image.CreateSprite(card, "PresentHome", home, r => r.Stretch());
            picture.PreserveAspect = true;
        }
        else card.AddComponent(new Image()).UseChrome(Chrome.Well);

        int jobClass = Math.Clamp(life.Tables.FindWork(life.CurWorkID)?.Type ?? 1, 1, 5);
        Figure(card, "PlayerFace", "Person/player" + jobClass, 260, 36, 30);

        int relate = life.CurRelateID;
        if (relate > 0 && relate < FirstFamily) Figure(card, "SingleFace", "Person/partner" + relate, 236, 280, 34);
        else if (relate >= FirstFamily)
        {
            Figure(card, "MuiltFace", "Person/partnerFamily", 210, 296, 92);
            // An id past the last family shows the family figure alone.
            if (relate <= 10) Figure(card, "FloksSon", "Person/son", 124, 262, 20);
            if (relate is 9 or 10) Figure(card, "FloksDoughter", "Person/daughter", 124, 420, 20);
            if (relate == 10) Figure(card, "FloksGrandson", "Person/grandson", 100, 350, 8);
        }
        return card;
    }

    /// <summary>A figure on the card's ground: its left edge at <paramref name="x"/>, its feet <paramref name="bottom"/> above the card's foot.</summary>
    private static void Figure(Node card, string name, string sprite, float size, float x, float bottom)
    {
        var img = Image.CreateSprite(card, name, sprite, r => r.At(0, 1, size, size, x, -bottom));
        img.PreserveAspect = true;
        img.RectWhenNoSprite = false;
        img.Node.Interactable = false;
    }
}
