/*
 * Drives a roulette that is only a show: the weapon comes from BoostersManager, not from the icon
 * the spin stops on. Opening shuffles the icons and loops them; the get button swaps the loop for
 * one eased run, whose end reveals the weapon and types its name; a delayed call then enters the
 * base's ContinueGet, which grants directly or after an advert. The loop, the last run and the
 * delay take turns in _tween, so killing it stops the chain at whichever step it has reached.
 */
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game.Boosters;

/// <summary>
/// The random weapon booster window: a roulette of weapon icons spins while it shows; taking the booster slows the
/// roulette down on the picked weapon, types its name out, and grants it after a short look.
/// </summary>
public sealed class BoosterWeaponWindowController : BoosterWindowBase
{
    private const float NameTypingSeconds = 0.5f;
    private const string ScrambleCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789#$%&*+?@";

    private readonly Action _onRouletteFinished;
    private readonly Action _onCloseDelayPassed;
    /// <summary>
    /// A working copy of the configured icons, refilled at each opening, so the shuffle leaves the
    /// settings' own order alone.
    /// </summary>
    private readonly List<string?> _sprites = [];
    private BoostersManager? _boostersManager;
    private GameRandom? _random;
    private Tween _tween;
    private Tween _nameTween;
    private int _rouletteIndex;
    private string _weaponName = string.Empty;

    public BoosterWeaponWindowController()
    {
        _onRouletteFinished = OnRouletteFinished;
        _onCloseDelayPassed = ContinueGet;
    }

    public required Image WeaponIcon { get; init; }

    public required Label WeaponNameText { get; init; }

    /// <summary>Whether the roulette spins now.</summary>
    public bool IsRouletteRunning => _tween.IsActive;

    protected override BoosterType Type => BoosterType.RandomWeapon;

    protected override ProductType? Product => ProductType.BoosterWeapon;

    /// <summary>
    /// The random source serves only the icon order and the scrambled letters here; it has no say
    /// in the weapon.
    /// </summary>
    public void Inject(BoostersManager boostersManager, [FromKeyedServices(GameRandom.CosmeticKey)] GameRandom random)
    {
        _boostersManager = boostersManager;
        _random = random;
    }

    protected override void OnOpening()
    {
        // Undoes what OnGetClicked left behind at the last opening: the hidden cross and the
        // locked get button.
        ButtonCross.SceneObject.SetActive(true);
        ButtonGet.SetInteractable(true);
        // A name tween still running would write over the question mark.
        _nameTween.Kill();
        WeaponNameText.Text = "?";
        _boostersManager?.UpdateBoosterWeapon();
        _sprites.Clear();
        foreach (var descriptor in Settings.WeaponBoosters)
        {
            _sprites.Add(descriptor.Icon);
        }

        _random?.Shuffle(_sprites);
        _tween.Kill();
        if (_sprites.Count > 0)
        {
            // Each leg lasts RouletteDuration: with four icons the index runs from 0 to 3, then
            // back to 0, until the tween is killed.
            _tween = RouletteTo(Settings.RouletteDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
    }

    protected override void OnGetClicked()
    {
        Sound.Click();
        // With the cross hidden and the get button locked, the reveal can be neither cut short nor
        // started twice.
        ButtonCross.SceneObject.SetActive(false);
        ButtonGet.SetInteractable(false);
        _tween.Kill();
        // With no icons there is nothing to spin, so the reveal follows at once.
        if (_sprites.Count == 0)
        {
            OnRouletteFinished();
            return;
        }

        _rouletteIndex = 0;
        _tween = RouletteTo(Settings.RouletteFinishDuration).SetEase(Settings.RouletteFinishEase).OnComplete(_onRouletteFinished);
    }

    protected override void Grant()
    {
        Sound.Play(SoundType.RecoveryPackagePicked);
        ChallengesManager.IncrementStat(ChallengeType.WeaponBooster, 1f);
        var boosters = _boostersManager ?? throw new InvalidOperationException("BoosterWeaponWindowController was not injected.");
        // Shared by the two closures: activation, which runs inside the ActivateBooster call,
        // stores the weapon it returns, and deactivation later ends that same one.
        var pick = WeaponBoosterType.AttackSpeed;
        ButtonOpen.ActivateBooster(
            () => pick = boosters.ActivateBoosterWeapon(),
            () => boosters.DeactivateBoosterWeapon(pick),
            () => BoostersManager.RemoveFromActive(BoosterType.RandomWeapon));
    }

    /// <summary>
    /// The idle loop has no end of its own, so closing has to stop it.
    /// </summary>
    protected override void OnClosed()
    {
        _tween.Kill();
        _nameTween.Kill();
    }

    protected override void OnDestroy()
    {
        _tween.Kill();
        _nameTween.Kill();
    }

    /// <summary>
    /// Needs at least one icon, which both callers check, as the last index would otherwise be -1.
    /// Unscaled time keeps the spin moving while the base holds the game paused.
    /// </summary>
    private Tween RouletteTo(float duration)
    {
        _rouletteIndex = 0;
        ShowSprite(0);
        return World.Tweens().To(() => _rouletteIndex, ShowSprite, _sprites.Count - 1, duration).SetUpdate(TweenUpdate.Unscaled);
    }

    private void ShowSprite(int index)
    {
        _rouletteIndex = index;
        if (index >= 0 && index < _sprites.Count)
        {
            WeaponIcon.Sprite = _sprites[index];
        }
    }

    private void OnRouletteFinished()
    {
        _tween = default;
        var boosters = _boostersManager ?? throw new InvalidOperationException("BoosterWeaponWindowController was not injected.");
        _weaponName = boosters.GetBoosterWeaponName();
        // Replaces the icon the run ended on, so picture and name agree whatever the shuffle gave.
        WeaponIcon.Sprite = boosters.GetBoosterWeaponSprite();
        var tweens = World.Tweens();
        var progress = 0f;
        _nameTween = tweens.To(() => progress, p =>
            {
                progress = p;
                WeaponNameText.Text = Scrambled(_weaponName, p);
            }, 1f, NameTypingSeconds)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled);
        // Counts from the start of the typing: 0.5 seconds of typing and the default delay of 1
        // make 1.5 seconds before ContinueGet.
        _tween = tweens.DelayedCall(NameTypingSeconds + Settings.RouletteCloseDelay, _onCloseDelayPassed, TweenUpdate.Unscaled);
    }

    // The first share of the name stands typed, the rest is scrambled.
    private string Scrambled(string text, float progress)
    {
        // Eight letters at progress 0.5 give 4 typed. Halves round to the even number, so five
        // letters at 0.5 (2.5) give 2.
        var typed = (int)MathF.Round(text.Length * Math.Clamp(progress, 0f, 1f));
        if (typed >= text.Length)
        {
            return text;
        }

        // A new seed at each update makes the untyped letters flicker, while spaces stay in place.
        // Position 1 with seed 2 gives 31 + 34 = 65, and 65 % 44 = 21, the letter V. Without a
        // random source the seed is 0 and each position keeps one letter.
        return string.Create(text.Length, (text, typed, seed: _random?.Range(0, 997) ?? 0), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = i < state.typed || state.text[i] == ' '
                    ? state.text[i]
                    : ScrambleCharacters[((i * 31) + (state.seed * 17)) % ScrambleCharacters.Length];
            }
        });
    }
}
