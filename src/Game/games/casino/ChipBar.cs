/*
 * Builds the chips, ring and throw button under the felt and returns them in one object, with no
 * click handlers and no record of the choice. CasinoManager subscribes to the buttons, keeps the
 * chosen index and value itself, and calls Select to move the ring. One index ties a chip's value,
 * sprite and button together.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The row at the foot of the table: the four chips (10, 50, 100, 1,000), a glowing ring around the chosen one,
/// and the throw button.
/// </summary>
public sealed class ChipBar
{
    public const string NodeName = "ChipBar";
    public const float Height = 152, ChipSize = 128, ChipPitch = 160;
    public const float RollWidth = 340, RollHeight = 120;

    public static readonly int[] ChipValues = [10, 50, 100, 1000];

    private ChipBar(Node node, Button[] chips, Node ring, Button roll)
    {
        Node = node;
        Chips = chips;
        Ring = ring;
        Roll = roll;
    }

    public Node Node { get; }

    /// <summary>"btnChip0" to "btnChip3".</summary>
    public Button[] Chips { get; }

    /// <summary>The highlight around the chosen chip ("Select").</summary>
    public Node Ring { get; }

    /// <summary>"btnRoll".</summary>
    public Button Roll { get; }

    /// <summary>
    /// An index out of range takes the nearest chip's sprite, so 7 gives "imgCasino/bet3".
    /// </summary>
    public static string ChipSprite(int index) => "imgCasino/bet" + Math.Clamp(index, 0, ChipValues.Length - 1);

    public static ChipBar Create(Node felt, string rollCaption, bool zh, float bottom)
    {
        // A negative offset lifts the band from the felt's foot, as the scene's layout does when
        // it moves the bar.
        var bar = felt.AddChild(NodeName, r => r.Band(1, Height, -bottom, CasinoLayout.TableInset));
        var ring = Image.CreateSprite(bar, "Select", "imgCasino/chipSelect", r => r.At(0, 0.5f, 152, 152)).Node;
        ring.Interactable = false;
        var chips = new Button[ChipValues.Length];
        for (int i = 0; i < chips.Length; i++)
        {
            // Centres each chip in its pitch: (160 - 128) / 2 = 16, so the chips start at 16, 176,
            // 336 and 496.
            float x = i * ChipPitch + (ChipPitch - ChipSize) / 2;
            var n = bar.AddChild("btnChip" + i, r => r.At(0, 0.5f, ChipSize, ChipSize, x));
            var face = new Image { Sprite = ChipSprite(i), PreserveAspect = true };
            // No sound of its own, since CasinoManager plays one when a chip is chosen.
            var b = n.AddComponent(new Button { Target = face, Sound = null });
            n.AddComponent(face);
            b.Style = ButtonStyle.Blue with { Radius = Chrome.Round };
            chips[i] = b;
        }
        var roll = Button.Create(bar, "btnRoll", rollCaption, ButtonStyle.Green, r => r.At(1, 0.5f, RollWidth, RollHeight),
            Theme.Size(TextRole.Button, zh) + 4);
        roll.Sound = null;
        return new ChipBar(bar, chips, ring, roll);
    }

    /// <summary>Puts the ring around a chip.</summary>
    public void Select(int index)
    {
        var chip = Chips[Math.Clamp(index, 0, Chips.Length - 1)].Node;
        // The 152 must match the ring's width in Create: half the excess over the chip is 12, so
        // chip 0 at 16 puts the ring at 4.
        Ring.Rect.Position = chip.Rect.Position - new System.Numerics.Vector2((152 - ChipSize) / 2, 0);
    }
}
