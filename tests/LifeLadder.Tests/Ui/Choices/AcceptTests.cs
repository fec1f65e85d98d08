/*
 * Exercises the Accept button of the career lists against a live main scene held by ChoiceHost.
 * One test changes the player's state behind an open list and presses Accept, so the rules have to
 * be checked again at the press. The other sends several taps at one spot, so that a single
 * purchase goes through and nothing under the closing list reacts.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Ui.Choices;

/// <summary>Accept acts on the life as it is when pressed, and once.</summary>
public class AcceptTests
{
    [Theory]
    [InlineData("coins")]
    [InlineData("cooldown")]
    [InlineData("requirement")]
    public void A_press_is_judged_when_it_happens_not_when_the_list_opened(string change)
    {
        using var s = new ChoiceHost(o => o with { Mute = false });
        var p = s.Player;
        int row;
        CareerType type;
        switch (change)
        {
            // Vehicle 2 is held, so row 2 offers vehicle 3. It can be bought with 9,000 coins but
            // not with the 8,500 left later.
            case "coins":
                p.UpdateVehicleID(2);
                p.UpdateMoney(9_000);
                type = CareerType.VehicleType;
                row = 2;
                break;
            case "cooldown":
                type = CareerType.HomeType;
                row = 1;
                break;
            default:
                // Job 1 with 3 months worked meets what row 1, job 2, asks for; dropping to 0
                // months breaks it.
                p.UpdateWorkID(1, true);
                p.WorkedMonth = 3;
                type = CareerType.WorkType;
                row = 1;
                break;
        }
        s.Open(type);
        Assert.Equal((true, true), s.AcceptOf(row));
        // Both values are taken before the change, so a refused press must leave them as they are;
        // the coins case resets its expected sum itself.
        long coins = p.CurMoney;
        int before = ChoiceRules.CurrentId(p, type);

        // The life moves on without the list hearing of it; the next press must still be refused.
        switch (change)
        {
            case "coins": p.CurMoney = 8_500; coins = 8_500; break;
            case "cooldown": p.SelectCD.SetSelectCoolDown(CareerType.HomeType); break;
            default: p.WorkedMonth = 0; break;
        }
        s.Button(row)!.Click();
        s.Host.Step();

        Assert.Equal(before, ChoiceRules.CurrentId(p, type));
        Assert.Equal(coins, p.CurMoney);
        Assert.Contains("deny", s.Host.Audio.Played);
        Assert.DoesNotContain("accept", s.Host.Audio.Played);
        Assert.False(GameRuntime.For(s.Host.World).Screens.IsShowingItem);
        Assert.NotNull(s.OpenList);
        Assert.Equal((true, false), s.AcceptOf(row));
    }

    [Fact]
    public void Two_presses_in_one_frame_buy_once_and_open_nothing_below()
    {
        using var s = new ChoiceHost();
        s.Open(CareerType.VehicleType);
        // The point is kept because the button may be gone by the later taps, which should still
        // land on the same spot.
        var centre = s.Button(0)!.Node.CanvasRect.Center;
        s.Host.World.Input.Tap(centre);
        s.Host.World.Input.Tap(centre);
        s.Host.Step(2);
        s.Host.World.Input.Tap(centre);
        s.Host.RunFor(0.4);

        Assert.Equal(1, s.Player.CurVehicleID);
        Assert.Equal(3000 - 300, s.Player.CurMoney);
        Assert.DoesNotContain(s.Host.Find("Canvas")!.Children, c => c.Name.Contains(CommonData.STRING_CAREER_SELECT_PANEL));
    }
}
