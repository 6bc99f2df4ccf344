using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Shop;
using R3;

namespace Arcspire.Game.TrophyRoad;

/// <summary>
/// One reward button of a trophy road row. A press claims it when the premium product is not needed or is owned;
/// otherwise it asks for the premium offer (<see cref="PremiumRequested"/>). A claim needs the row reached and
/// the button unclaimed. Buttons set to claim by themselves press once on the frame after <see cref="Init"/>.
/// The premium purchase claims every button pressed since the last <see cref="Dispose"/>.
/// </summary>
public sealed class TrophyRoadItem : ShopPurchaseNotificationView, IDisposable
{
    private readonly Action _onClick;
    private IProductValidator? _productValidator;
    private IDisposable? _autoClaimDisposable;
    private bool _isPremiumRequired;
    private bool _isLocked;
    private bool _isClaimed;
    private bool _wasClicked;

    public TrophyRoadItem()
    {
        _onClick = OnClick;
    }

    /// <summary>Raised when the button is claimed.</summary>
    public event Action? Selected;

    /// <summary>Raised by a press that needs the premium product the player does not own; true for an automatic press.</summary>
    public event Action<TrophyRoadItem, bool>? PremiumRequested;

    public required RectTransform RootRect { get; init; }

    public required Button Button { get; init; }

    public required SceneObject IconLocked { get; init; }

    public required SceneObject IconClaimed { get; init; }

    public required Image RewardIcon { get; init; }

    public required Label RewardText { get; init; }

    /// <summary>Presses itself on the frame after each <see cref="Init"/>.</summary>
    public bool AutoClaim { get; init; }

    /// <summary>The glow behind a reached, unclaimed reward.</summary>
    public required SceneObject BackgroundParticles { get; init; }

    /// <summary>The sparkle over an unclaimed reward.</summary>
    public required SceneObject ForegroundParticles { get; init; }

    public bool IsPremiumRequired => _isPremiumRequired;

    public bool IsLocked => _isLocked;

    public bool IsClaimed => _isClaimed;

    public void Inject(IProductValidator productValidator) => _productValidator = productValidator;

    public void Init(bool isPremiumRequired, bool isLocked, bool isClaimed)
    {
        _isPremiumRequired = isPremiumRequired;
        _isLocked = isLocked;
        _isClaimed = isClaimed;
        UpdateIcons();
        if (AutoClaim)
        {
            _autoClaimDisposable?.Dispose();
            _autoClaimDisposable = NextFrame.Of(World).Subscribe(this, static (_, self) => self.Press(isAutomatic: true));
        }

        UpdateParticles();
    }

    public void Dispose()
    {
        _autoClaimDisposable?.Dispose();
        _autoClaimDisposable = null;
        _wasClicked = false;
    }

    /// <summary>A press, by tap or by itself: claims, or asks for the premium offer.</summary>
    public void Press(bool isAutomatic)
    {
        _autoClaimDisposable?.Dispose();
        _autoClaimDisposable = null;
        _wasClicked = true;
        if (!_isPremiumRequired || IsPremiumOwned)
        {
            Claim();
            return;
        }

        PremiumRequested?.Invoke(this, isAutomatic);
    }

    public override void OnProductPurchased(ProductPurchasedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (signal.Type != ProductType.TrophyRoadPremium)
        {
            return;
        }

        UpdateIcons();
        UpdateParticles();
        if (_wasClicked)
        {
            Claim();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Button.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable()
    {
        Button.OnClick.RemoveListener(_onClick);
        base.OnDisable();
    }

    protected override void OnDestroy() => _autoClaimDisposable?.Dispose();

    private bool IsPremiumOwned => _productValidator?.IsPurchased(ProductType.TrophyRoadPremium) ?? false;

    private void OnClick() => Press(isAutomatic: false);

    private void Claim()
    {
        if (_isLocked || _isClaimed)
        {
            return;
        }

        _isClaimed = true;
        UpdateIcons();
        Selected?.Invoke();
        UpdateParticles();
    }

    // A premium reward without the product shows its lock even on a reached row.
    private void UpdateIcons()
    {
        IconClaimed.SetActive(_isClaimed);
        IconLocked.SetActive(!_isClaimed && (_isLocked || (_isPremiumRequired && !IsPremiumOwned)));
    }

    private void UpdateParticles()
    {
        var waiting = !_isClaimed && !_isLocked && (!_isPremiumRequired || IsPremiumOwned);
        BackgroundParticles.SetActive(waiting);
        ForegroundParticles.SetActive(!_isClaimed);
    }
}
