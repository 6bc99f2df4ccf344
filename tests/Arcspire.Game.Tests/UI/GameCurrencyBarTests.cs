/*
 * Checks how the battle currency bar pays out at a new wave, flashes what was gained and credits
 * the earnings when the battle ends. The constructor wires the bar to the fixture's bus, entity
 * tracker and wallet; a test sets the tracker's values through Stats, calls Init, and then changes
 * the static wave number or fires a currency signal.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.UI;

[Collection(BattleStaticsCollection.Name)]
public sealed class GameCurrencyBarTests : IDisposable
{
    private readonly HudFixture _hud = new();
    private readonly WalletFixture _wallet;
    private readonly GameCurrencyBar _bar;

    public GameCurrencyBarTests()
    {
        _wallet = new WalletFixture(_hud);
        // Init runs before the bar is taken from the currency manager and injected.
        _wallet.Currency.Init();
        _bar = _wallet.Currency.GameCurrencyBar;
        _bar.Inject(_hud.Bus, _hud.EntitiesTracker, _wallet.Currency);
        // Starting at wave 1 lets a test trigger the payout by moving on to 2.
        GameStatsManager.CurrentWaveNumber.Value = 1;
    }

    public void Dispose() => GameStatsManager.CurrentWaveNumber.Value = 0;

    /// <summary>
    /// Sets the values the payout is worked out from; call it before Init, which hands out the
    /// starting cash. Coins per wave are fixed at 2, hence the constant "+2" in the tests.
    /// </summary>
    private void Stats(float startingCash, float cashPerWave, float interest, float maxInterest)
    {
        var tracker = _hud.EntitiesTracker;
        tracker.ResearchStartingCash.ReactiveValue.Value = startingCash;
        tracker.UpgradeCashPerWave.ReactiveValue.Value = cashPerWave;
        tracker.UpgradeInterestPerWave.ReactiveValue.Value = interest;
        tracker.ResearchMaxInterest.ReactiveValue.Value = maxInterest;
        tracker.UpgradeCoinsPerWave.ReactiveValue.Value = 2f;
    }

    /// <summary>
    /// In the first row 50 cash gains 10 income and 3 interest, its maximum, to reach 63. With no
    /// cash the rate of 5 yields nothing, so nothing flashes. A negative rate takes nothing away:
    /// 50 and 10 make 60.
    /// </summary>
    [Theory]
    [InlineData(50f, 10f, 5f, 3f, 63f, "+13")]
    [InlineData(0f, 0f, 5f, 3f, 0f, null)]
    [InlineData(50f, 10f, -5f, 3f, 60f, "+10")]
    public void A_new_wave_pays_income_and_capped_interest_and_flashes_the_growth(float startingCash, float perWave, float interest, float maxInterest, float expectedCash, string? flash)
    {
        Stats(startingCash, perWave, interest, maxInterest);
        _bar.Init();
        _hud.Frames(2);
        Assert.Equal(startingCash, _wallet.Currency.Cash.Value);
        // The starting cash is not growth, so it must not flash.
        Assert.False(_bar.CashAddedText.SceneObject.ActiveSelf);

        GameStatsManager.CurrentWaveNumber.Value = 2;
        _hud.Frames(2);

        Assert.Equal(expectedCash, _wallet.Currency.Cash.Value, 3);
        Assert.Equal(2f, _wallet.Currency.PerGameEarnedCoins.Value);
        Assert.Equal(flash is not null, _bar.CashAddedText.SceneObject.ActiveSelf);
        if (flash is not null)
        {
            Assert.Equal(flash, _bar.CashAddedText.Text);
        }

        Assert.Equal("+2", _bar.CoinsAddedText.Text);
        // The bar shows the cash rounded down to a whole number, in invariant format.
        Assert.Equal(MathF.Floor(expectedCash).ToString(System.Globalization.CultureInfo.InvariantCulture), _bar.CashValueText.Text);
    }

    /// <summary>
    /// The limit applies to the raw amount: 0.6 stays hidden although it would round to 1, while
    /// 1.5 is shown as "+2".
    /// </summary>
    [Theory]
    [InlineData(0.6f, null)]
    [InlineData(1.5f, "+2")]
    public void A_gift_below_one_shows_nothing(float amount, string? flash)
    {
        Stats(0f, 0f, 0f, 0f);
        _bar.Init();

        _hud.Bus.Fire(new CurrencyAddSignal(CurrencyType.Gems, amount));

        Assert.Equal(flash is not null, _bar.GemsAddedText.SceneObject.ActiveSelf);
        if (flash is not null)
        {
            Assert.Equal(flash, _bar.GemsAddedText.Text);
            // Ninety frames are enough for the flash to hide itself again.
            _hud.Frames(90);
            Assert.False(_bar.GemsAddedText.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_battle_end_credits_the_earnings_once()
    {
        Stats(0f, 0f, 0f, 0f);
        var coins = _wallet.Currency.Coins.Value;
        _bar.Init();
        _wallet.Currency.PerGameEarnedCoins.Value = 7f;

        _bar.Dispose();
        // A second Dispose must not pay again: the 7 earned coins reach the balance one time.
        _bar.Dispose();

        Assert.Equal(coins + 7f, _wallet.Currency.Coins.Value);
        // Once disposed, the bar no longer reacts to currency signals, so the text stays hidden.
        _hud.Bus.Fire(new CurrencyAddSignal(CurrencyType.Gems, 5f));
        Assert.False(_bar.GemsAddedText.SceneObject.ActiveSelf);
    }
}
