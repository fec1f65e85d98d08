using System.Collections;
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Timing;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The tray with the three dice and the cup beside it. A throw brings the cup over the dice, shakes it with the
/// dice sound, and lifts it back to show the dice that stand; the result then rises over the tray.
/// </summary>
public sealed class DiceCup : Component
{
    public const string NodeName = "Tray";
    public const float Width = 660, Height = 230, DieSize = 112, DieGap = 28;
    public const float CupWidth = 240, CupHeight = 280;

    /// <summary>Where the dice lie in the tray, from its centre; the cup rests to their right.</summary>
    private const float DiceX = -110;
    private static readonly Vector2 CupRest = new(Width / 2 - CupWidth / 2 - 10, -40);
    private static readonly Vector2 CupOver = new(DiceX, -70);

    private readonly Image[] _dice = new Image[3];
    private Node _diceRow = null!, _cup = null!, _imgCup = null!, _aniCup = null!, _hint = null!, _result = null!;
    private Label _resultText = null!;

    /// <summary>"Tray/Dice/Die0".."Die2".</summary>
    public IReadOnlyList<Image> ImgDices => _dice;

    public Node ImgCup => _imgCup;
    public Node AniCup => _aniCup;
    public Node Hint => _hint;

    /// <summary>"Tray/Result": the last throw's result over the tray.</summary>
    public Node Result => _result;

    /// <summary>From the top of the result over the tray to the tray's foot.</summary>
    public const float BlockHeight = ResultRise + Height;
    private const float ResultRise = 108;

    /// <summary>At the stage's right beside the totals, or centred below them.</summary>
    public void Arrange(bool below, float top, float stageHeight)
    {
        if (below) Node.Rect.At(0.5f, 0, Width, Height, 0, top + (stageHeight - top - BlockHeight) / 2 + ResultRise);
        else Node.Rect.At(1, 0.5f, Width, Height, 0, 40);
    }

    /// <summary>The cup is over the dice.</summary>
    public bool IsShaking { get; private set; }

    public static DiceCup Create(Node stage, string hint, bool zh)
    {
        var tray = Image.Create(stage, NodeName, Rgba.Parse("#2f8f6a"), 48, r => r.At(1, 0.5f, Width, Height, 0, 40));
        tray.Border = Rgba.Parse("#e0a21a");
        tray.BorderWidth = 6;
        tray.Shadow = true;
        var n = tray.Node;
        var inner = Image.Create(n, "Felt", Rgba.Parse("#1f6b4f"), 40, r => r.Stretch(14, 14, 14, 14));
        inner.Node.Interactable = false;
        var cup = new DiceCup();

        cup._diceRow = n.AddChild("Dice", r => r.Centered(3 * DieSize + 2 * DieGap, DieSize, DiceX));
        for (int i = 0; i < 3; i++)
        {
            float x = i * (DieSize + DieGap);
            cup._dice[i] = Image.CreateSprite(cup._diceRow, "Die" + i, "imgCasino/dice" + (i + 1), r => r.At(0, 0.5f, DieSize, DieSize, x));
            cup._dice[i].PreserveAspect = true;
        }
        cup._diceRow.SetActive(false);

        // Before the first throw the tray tells how to play.
        cup._hint = n.AddChild("Hint", r => r.Centered(3 * DieSize + 2 * DieGap + 40, Height - 40, DiceX));
        var text = Label.Create(cup._hint, "Text", hint, Theme.Size(TextRole.Secondary, zh), Rgba.White, bold: true, HorizontalAlign.Center,
            r => r.Stretch(8, 0, 8, 0));
        text.Settings = text.Settings with { AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };

        cup._cup = n.AddChild("Cup", r => r.Centered(CupWidth + 40, CupHeight + 20, CupRest.X, CupRest.Y));
        cup._imgCup = Image.CreateSprite(cup._cup, "imgCup", "imgCasino/cup", r => r.Centered(CupWidth, CupHeight)).Node;
        cup._aniCup = Image.CreateSprite(cup._cup, "aniCup", "imgCasino/cupShake", r => r.Centered(CupWidth + 40, CupHeight + 20)).Node;
        cup._imgCup.GetComponent<Image>()!.PreserveAspect = true;
        cup._aniCup.GetComponent<Image>()!.PreserveAspect = true;
        cup._aniCup.SetActive(false);

        cup._result = Image.CreateChrome(n, "Result", Chrome.Toast, r => r.At(0.5f, 0, 440, 96, DiceX, -ResultRise)).Node;
        cup._resultText = Label.Create(cup._result, "Text", "", Theme.Size(TextRole.Heading, zh), Theme.Accent, bold: true,
            HorizontalAlign.Center, r => r.Stretch(24, 0, 24, 0));
        cup._resultText.Settings = cup._resultText.Settings with { Wrap = false, AutoSize = true, MinFontSize = 26, Ellipsis = true };
        cup._result.Interactable = false;
        cup._result.SetActive(false);
        return n.AddComponent(cup);
    }

    /// <summary>The cup comes over the dice, shakes for most of <paramref name="seconds"/> and lifts to show
    /// <paramref name="dice"/>; a coroutine can wait for it.</summary>
    public IEnumerator Roll(DiceFaces dice, float seconds, Action? shakeStarted = null)
    {
        IsShaking = true;
        HideResult();
        const float over = 0.25f, lift = 0.3f;
        float shake = Math.Max(0.2f, seconds - over - lift);
        _hint.SetActive(false);
        if (_diceRow.ActiveSelf) _diceRow.FadeTo(0, over, Ease.OutQuad);
        yield return _cup.MoveTo(CupOver, over, Ease.OutCubic);
        _diceRow.SetActive(false);
        _imgCup.SetActive(false);
        _aniCup.SetActive(true);
        shakeStarted?.Invoke();
        var home = _cup.Rect.Position;
        yield return World!.Tweens.Add(NodeTweens.Make(_cup, shake, p =>
        {
            float t = p * shake;
            // A quick rattle that settles at the end of the shake.
            float fade = 1 - p * p;
            _cup.Rect.Rotation = 0.16f * fade * MathF.Sin(t * 2 * MathF.PI * 5.5f);
            _cup.Rect.Position = home + new Vector2(18 * fade * MathF.Sin(t * 2 * MathF.PI * 4f), -10 * fade * MathF.Abs(MathF.Sin(t * 2 * MathF.PI * 5.5f)));
        }, Ease.Linear));
        _cup.Rect.Rotation = 0;
        _aniCup.SetActive(false);
        _imgCup.SetActive(true);
        ShowDice(dice, pop: true);
        yield return _cup.MoveTo(CupRest, lift, Ease.OutBack);
        IsShaking = false;
    }

    /// <summary>The dice that stand, at once or each popping in.</summary>
    public void ShowDice(DiceFaces dice, bool pop = false)
    {
        _hint.SetActive(false);
        _diceRow.SetActive(true);
        _diceRow.Rect.Alpha = 1;
        for (int i = 0; i < 3; i++)
        {
            var die = _dice[i];
            die.Sprite = "imgCasino/dice" + Math.Clamp(dice[i], 1, DiceFaces.Sides);
            if (!pop || World == null) continue;
            die.Node.Rect.Scale = new Vector2(0.4f);
            die.Node.ScaleTo(1f, 0.28f, Ease.OutBack).Delay(0.06f * i);
        }
    }

    /// <summary>Puts the cup back at rest at once (leaving mid-throw).</summary>
    public void Rest()
    {
        World?.Tweens.KillOwnedBy(_cup);
        _cup.Rect.Position = CupRest;
        _cup.Rect.Rotation = 0;
        _aniCup.SetActive(false);
        _imgCup.SetActive(true);
        IsShaking = false;
    }

    public void ShowResult(string text, Rgba color)
    {
        _resultText.Text = text;
        _resultText.Color = color;
        _result.SetActive(true);
        _result.Rect.Scale = new Vector2(0.6f);
        _result.Rect.Alpha = 0;
        if (World == null) return;
        _result.ScaleTo(1f, 0.3f, Ease.OutBack);
        _result.FadeTo(1f, 0.2f, Ease.OutCubic);
    }

    public void HideResult() => _result.SetActive(false);
}
