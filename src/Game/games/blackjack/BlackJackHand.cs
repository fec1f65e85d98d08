using System.Collections;
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Timing;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// One hand on the table, the dealer's (<see cref="IsBanker"/>) or the player's: its cards in the order dealt with
/// their pictures, and under them a tag with the seat's name and the hand's value ("7/17", "BlackJack", "Bust").
/// The dealer's cards after the first lie face down, and its value counts the first card alone, until
/// <see cref="ShowHand"/> turns them.
/// </summary>
public sealed class BlackJackHand : ScreenComponent
{
    public const float FlipSeconds = 0.1f, RevealStep = 0.2f;

    private readonly List<Card> _cards = new();
    private readonly List<Image> _cardsUI = new();
    private Node _cardRow = null!;
    private Label _name = null!;
    private Image _result = null!;
    private CoroutineHandle? _reveal;

    /// <summary>The value caption; hidden while the hand holds no card.</summary>
    public Label TxtPoint { get; private set; } = null!;

    public bool IsBanker { get; private init; }

    /// <summary>Dealer only: the hand has been turned over.</summary>
    public bool IsStand { get; private set; }

    public IReadOnlyList<Card> Cards => _cards;

    /// <summary>The value shown now.</summary>
    public int Value { get; private set; }

    /// <summary>The hand takes no more cards: its value shows as one number, no longer as both counts of a soft ace.
    /// The dealer's hand is done once turned over.</summary>
    public bool IsDone
    {
        get => _done || IsStand;
        set { _done = value; UpdateHand(); }
    }

    private bool _done;

    public Image ImgResult => _result;

    public static Rgba BustColor => Theme.Danger;

    public static BlackJackHand Create(Node parent, string name, bool banker, float width, Action<RectTransform> layout)
    {
        var n = parent.AddChild(name, layout);
        var hand = new BlackJackHand { IsBanker = banker };
        hand._cardRow = n.AddChild("Cards", r => r.At(0.5f, 0, width, BlackLayout.CardHeight));

        var seat = Image.CreateChrome(n, "Seat", Chrome.Toast, r => r.At(0.5f, 0, 240, BlackLayout.SeatHeight, 0,
            BlackLayout.CardHeight + BlackLayout.SeatGap)).Node;
        var row = seat.AddComponent(new HorizontalLayout
        {
            Spacing = 18, FitContent = true, ControlChildWidth = true, ControlChildHeight = true,
            Padding = new Insets(30, 0, 30, 0),
        });
        hand._name = Label.Create(seat, "Name", "", 30, Theme.Muted, bold: true);
        hand._name.Settings = hand._name.Settings with { Wrap = false };
        hand.TxtPoint = Label.Create(seat, "txtPoint", "", 36, Theme.Text, bold: true);
        hand.TxtPoint.Settings = hand.TxtPoint.Settings with { Wrap = false };
        row.Rebuild();

        // Above the cards.
        hand._result = Image.CreateSprite(n, "ImgResult", "BlackJack/imgWin", r => r.At(0.5f, 0, 240, 240, 0, -2));
        hand._result.PreserveAspect = true;
        return n.AddComponent(hand);
    }

    protected override void Awake()
    {
        _name.Text = Caption(IsBanker ? BlackjackCaptions.Dealer : BlackjackCaptions.Player);
        _name.FontSize = IsChinese ? 34 : 30;
        ResetHand();
    }

    // ---- value ----

    /// <summary>The full value of all cards, hidden ones included.</summary>
    public int GetNormalValue() => HandValue.Full(_cards);

    /// <summary>A blackjack as shown: the dealer's counts only once turned over.</summary>
    public bool IsBlackJack() => _cards.Count == 2 && Value == HandValue.MaxValue && (!IsBanker || IsStand);

    private bool ShowsAll => !IsBanker || IsStand;

    /// <summary>
    /// Recomputes and shows the value. With <paramref name="execute"/> on a dealer's hand not yet turned, returns the
    /// full value and changes nothing shown.
    /// </summary>
    public int UpdateHand(bool execute = false)
    {
        if (execute && !ShowsAll) return GetNormalValue();
        if (_cards.Count == 0)
        {
            Value = 0;
            TxtPoint.Text = "";
            TxtPoint.Node.SetActive(false);
            return 0;
        }
        Value = ShowsAll ? GetNormalValue() : HandValue.FirstCard(_cards[0]);
        bool soft = !IsDone && (ShowsAll ? HandValue.IsSoft(_cards) : _cards[0].IsAce);
        bool big = IsChinese;
        if (Value > HandValue.MaxValue)
        {
            TxtPoint.Text = Caption(BlackjackCaptions.Bust);
            TxtPoint.Color = BustColor;
            TxtPoint.FontSize = big ? 40 : 36;
        }
        else if (IsBlackJack())
        {
            TxtPoint.Text = Caption(BlackjackCaptions.BlackJack);
            TxtPoint.Color = Theme.Accent;
            TxtPoint.FontSize = big ? 36 : 32;
        }
        else
        {
            TxtPoint.Text = HandValue.Digits(Value, soft);
            TxtPoint.Color = Theme.Text;
            TxtPoint.FontSize = big ? 40 : 36;
        }
        TxtPoint.Node.SetActive(true);
        return Value;
    }

    // ---- cards ----

    /// <summary>The picture of a card: the back for every dealer card after the first while the hand is hidden.</summary>
    public string GetCardImg(Card card, bool hide) => hide && IsBanker && !IsStand && _cards.Count > 1 ? Card.BackSprite : card.Sprite;

    public void AddCard(Card card)
    {
        _cards.Add(card);
        var path = GetCardImg(card, true);
        var img = Image.CreateSprite(_cardRow, "Card" + _cardsUI.Count, path, r => r.At(0, 0, BlackLayout.CardWidth, BlackLayout.CardHeight));
        img.Node.Interactable = false;
        _cardsUI.Add(img);
        PlaceCards(_cardsUI.Count);
        // It lands as a back; a face turns up at once.
        if (path != Card.BackSprite && World != null) Turn(img, path, withSound: false);
        UpdateHand();
    }

    private float FirstCardX => (_cardRow.Rect.Size.X - BlackLayout.CardWidth - 2 * BlackLayout.CardSpace) / 2;

    /// <summary>Spacing for a hand of <paramref name="count"/> cards: closer together once they would pass the row's end.</summary>
    private float SpaceFor(int count) => count <= 1 ? BlackLayout.CardSpace
        : Math.Min(BlackLayout.CardSpace, (_cardRow.Rect.Size.X - FirstCardX - BlackLayout.CardWidth) / (count - 1));

    private void PlaceCards(int count)
    {
        float space = SpaceFor(count);
        for (int i = 0; i < _cardsUI.Count; i++)
            _cardsUI[i].Node.Rect.Position = new Vector2(FirstCardX + i * space, 0);
    }

    /// <summary>The canvas point where the centre of the next card will lie.</summary>
    public Vector2 GetNextPokerWorldPosition()
    {
        var row = _cardRow.CanvasRect;
        int n = _cardsUI.Count;
        return new Vector2(row.X + FirstCardX + n * SpaceFor(n + 1) + BlackLayout.CardWidth / 2, row.Y + BlackLayout.CardHeight / 2);
    }

    /// <summary>Turns the dealer's face-down cards one by one; returns the seconds until the full value shows.
    /// Nothing on the player's hand.</summary>
    public float ShowHand()
    {
        if (!IsBanker) return 0;
        _reveal?.Stop();
        float seconds = RevealStep * Math.Max(0, _cards.Count - 1);
        if (World == null)
        {
            for (int i = 1; i < _cards.Count; i++) _cardsUI[i].Sprite = _cards[i].Sprite;
            Revealed();
            return 0;
        }
        _reveal = StartCoroutine(Reveal());
        return seconds;
    }

    private IEnumerator Reveal()
    {
        for (int i = 1; i < _cards.Count; i++)
        {
            if (i > 1) yield return Wait.Seconds(RevealStep);
            Turn(_cardsUI[i], _cards[i].Sprite, withSound: _cardsUI[i].Sprite != _cards[i].Sprite);
        }
        if (_cards.Count > 1) yield return Wait.Seconds(RevealStep);
        _reveal = null;
        Revealed();
    }

    private void Revealed()
    {
        IsStand = true;
        UpdateHand();
    }

    /// <summary>A card turned over: it narrows to its edge, changes face and widens again.</summary>
    private void Turn(Image img, string face, bool withSound)
    {
        var n = img.Node;
        if (withSound) AudioSystem.Play(World, "card_flip");
        World!.Tweens.KillOwnedBy(n);
        n.Rect.Scale = new Vector2(img.Sprite == face ? 0 : 1, 1);
        if (img.Sprite == face)
        {
            n.ScaleTo(Vector2.One, FlipSeconds, Ease.OutQuad);
            return;
        }
        n.ScaleTo(new Vector2(0, 1), FlipSeconds, Ease.InQuad).OnComplete(() =>
        {
            img.Sprite = face;
            n.ScaleTo(Vector2.One, FlipSeconds, Ease.OutQuad);
        });
    }

    // ---- result ----

    public static string ResultSprite(EndsType result) => result switch
    {
        EndsType.Draw => "BlackJack/imgPush",
        EndsType.PlayerWin => "BlackJack/imgWin",
        _ => "BlackJack/imgLose",
    };

    /// <summary>Shows the result picture over the cards, popping in.</summary>
    public void ShowEnd(EndsType result)
    {
        _result.Sprite = ResultSprite(result);
        var size = _result.SpriteSize;
        _result.Node.Rect.Size = size.X > 0 ? size : new Vector2(240, 240);
        float width = _cardRow.Rect.Size.X;
        // Over the right end of the cards, so the first ones still show what was held.
        float right = FirstCardX + (_cards.Count - 1) * SpaceFor(_cards.Count) + BlackLayout.CardWidth;
        _result.Node.Rect.Position = new Vector2(Math.Min(right - 40, width - 120) - width / 2, -2);
        _result.Node.SetAsLastSibling();
        _result.Node.SetActive(true);
        if (World == null) return;
        _result.Node.Rect.Scale = new Vector2(0.2f);
        _result.Node.ScaleTo(1f, 0.35f, Ease.OutBack);
    }

    public void ResetHand()
    {
        _reveal?.Stop();
        _reveal = null;
        _cards.Clear();
        foreach (var img in _cardsUI) img.Node.Destroy();
        _cardsUI.Clear();
        _result.Node.SetActive(false);
        IsStand = _done = false;
        UpdateHand();
    }
}
