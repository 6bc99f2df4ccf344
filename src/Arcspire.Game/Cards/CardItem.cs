using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Cards;

/// <summary>
/// One card tile of the deck or the inventory. A tap selects the card (the screen equips or drops it); holding it
/// for <see cref="LongPressDelay"/> real seconds without moving opens its info page instead. In a battle a deck
/// card that must stay there shows the lock mark and ignores taps.
/// </summary>
public sealed class CardItem : PoolableBase, IPooledKind<Card, bool, RectTransform>, IDisposable
{
    private const float MoveTolerance = 1e-10f;

    private readonly Action<PointerEventData> _onPointerDown;
    private readonly Action<PointerEventData> _onPointerUp;
    private SoundManager? _soundManager;
    private CardsManager? _cardsManager;
    private CardsSettings? _cardsSettings;
    private Localization? _localization;
    private Card? _card;
    private IDisposable? _longPressTimer;
    private Vector2 _pressPosition;
    private bool _longPressArmed;
    private bool _longPressPerformed;
    private bool _isLocked;
    private bool _listening;

    public CardItem()
    {
        _onPointerDown = OnPointerDown;
        _onPointerUp = OnPointerUp;
    }

    /// <summary>Raised with the card on a tap of a tile that is not locked.</summary>
    public event Action<Card>? CardSelected;

    public required RectTransform RootRect { get; init; }

    public required Button CardButton { get; init; }

    /// <summary>The card's face, which takes the rarity's image.</summary>
    public required Image CardImage { get; init; }

    /// <summary>The frame around the face, in the rarity's colour.</summary>
    public required Image Frame { get; init; }

    public required Label TitleText { get; init; }

    /// <summary>Shown on an inventory tile of a card that sits in the deck.</summary>
    public required SceneObject InUseMark { get; init; }

    /// <summary>Shown on a deck tile of a card that cannot leave the deck during the battle.</summary>
    public required SceneObject LockedMark { get; init; }

    public required Image Icon { get; init; }

    public required Label NextUpgradeText { get; init; }

    public required IReadOnlyList<Image> Stars { get; init; }

    public float LongPressDelay { get; init; } = 0.5f;

    public Card? Card => _card;

    /// <summary>Whether the tile sits in a deck slot.</summary>
    public bool IsInUsageSlot { get; private set; }

    public bool IsLocked => _isLocked;

    /// <summary>Where the tutorial points.</summary>
    public RectTransform TutorialPoint => RootRect;

    public void Inject(SoundManager soundManager, CardsManager cardsManager, CardsSettings cardsSettings, Localization localization)
    {
        _soundManager = soundManager;
        _cardsManager = cardsManager;
        _cardsSettings = cardsSettings;
        _localization = localization;
    }

    public void Init(Card card, bool isInUsageSlot, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(parent);
        var manager = _cardsManager ?? throw new InvalidOperationException("CardItem was not injected.");
        var settings = _cardsSettings!;
        _card = card;
        IsInUsageSlot = isInUsageSlot;
        var descriptor = card.Descriptor ?? manager.GetDescriptor(card.Type);
        _isLocked = card.IsEquipped.Value && ApplicationManager.IsInBattle.Value && descriptor.LockInBattle;
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        InUseMark.SetActive(!isInUsageSlot && card.IsEquipped.Value && !_isLocked);
        LockedMark.SetActive(_isLocked);

        var rarity = manager.GetRaritySettings(descriptor.Rarity);
        if (rarity is null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable get rarity settings for card type {card.Type}");
            rarity = settings.RaritySettings.Count > 0 ? settings.RaritySettings[0] : null;
        }
        else if (rarity.CardImage.Length > 0)
        {
            CardImage.Sprite = rarity.CardImage;
        }

        if (rarity is not null)
        {
            Frame.Color = rarity.Color;
        }

        TitleText.Text = _localization!.Get(descriptor.Name);
        Icon.Sprite = descriptor.Icon;
        ShowGrade(manager, settings, card);
        Listen();
    }

    /// <summary>Cancels a pending hold and forgets the press.</summary>
    public void Dispose()
    {
        _longPressTimer?.Dispose();
        _longPressTimer = null;
        _longPressArmed = false;
        _longPressPerformed = false;
    }

    void IPooledKind.Reset()
    {
        Dispose();
        StopListening();
        CardSelected = null;
        _card = null;
        Reset();
    }

    protected override void OnDisable() => Dispose();

    // The hold is dropped as soon as the pointer moves, after the frame's input has been handled.
    protected override void LateUpdate()
    {
        if (!_longPressArmed)
        {
            return;
        }

        var moved = InputSystem.Of(World).MousePosition - _pressPosition;
        if (moved.LengthSquared() >= MoveTolerance)
        {
            _longPressTimer?.Dispose();
            _longPressTimer = null;
            _longPressArmed = false;
        }
    }

    private void ShowGrade(CardsManager manager, CardsSettings settings, Card card)
    {
        var grade = card.Grade.Value;
        if (manager.IsMaxed(card))
        {
            foreach (var star in Stars)
            {
                star.Color = settings.StarMaxLevel;
            }

            NextUpgradeText.Text = _localization!.Get("Common/Maximum");
            NextUpgradeText.Color = settings.StarMaxLevel;
            return;
        }

        NextUpgradeText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", manager.GetGradeProgress(card), manager.GetGradeStep(grade));
        NextUpgradeText.Color = settings.StarActive;
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].Color = grade < i ? settings.StarInactive : settings.StarActive;
        }
    }

    private void OnPointerDown(PointerEventData eventData)
    {
        _pressPosition = eventData.Position;
        _longPressArmed = true;
        _longPressPerformed = false;
        _longPressTimer?.Dispose();
        _longPressTimer = Observable.Timer(TimeSpan.FromSeconds(LongPressDelay), World.UnscaledTime)
            .Subscribe(this, static (_, item) => item.OnLongPress());
    }

    private void OnLongPress()
    {
        _longPressTimer?.Dispose();
        _longPressTimer = null;
        if (!_longPressArmed || _card is null)
        {
            return;
        }

        _soundManager?.Click();
        _longPressArmed = false;
        _longPressPerformed = true;
        _cardsManager!.ShowInfo(_card, false, null);
    }

    private void OnPointerUp(PointerEventData eventData)
    {
        if (_longPressPerformed || eventData.Dragging)
        {
            return;
        }

        _longPressTimer?.Dispose();
        _longPressTimer = null;
        _longPressArmed = false;
        _soundManager?.Click();
        if (!_isLocked && _card is not null)
        {
            CardSelected?.Invoke(_card);
        }
    }

    private void Listen()
    {
        if (_listening)
        {
            return;
        }

        CardButton.PointerDown += _onPointerDown;
        CardButton.PointerUp += _onPointerUp;
        _listening = true;
    }

    private void StopListening()
    {
        if (!_listening)
        {
            return;
        }

        CardButton.PointerDown -= _onPointerDown;
        CardButton.PointerUp -= _onPointerUp;
        _listening = false;
    }

    /// <summary>The pool of card tiles, under the group object "CardItem_Pool": a spawn shows (card, in a deck slot, parent).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Card, bool, RectTransform, CardItem>(scene, template, initialSize);
}
