/*
 * Shows one crystal at a time and passes the player's choice on as an event; it upgrades and sells
 * nothing itself. Inject must supply the services before Init, which drops the previous content,
 * borrows a preview slot, a decoration crystal and pooled level rows, fills the texts and buttons,
 * and pops the window up. Dispose hides it and hands the borrowed things back through
 * ReleaseContent, which Init also uses, so the window can be filled again and again without piling
 * up rows or crystals.
 */
using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Sound;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Farm;

/// <summary>
/// The window of one crystal: a turning show-piece, its efficiency, a row per level, the price of the next level
/// (none at the top level) and the sell button.
/// </summary>
public sealed class FarmUpgradeWindow : Component
{
    private readonly List<CrystalLevelInfoItem> _spawnedLevelInfoItems = [];
    private readonly Action _onClose;
    private SoundManager _soundManager = null!;
    private FarmManager _farmManager = null!;
    private FarmSettings _settings = null!;
    private Localization _localization = null!;
    private CrystalLevelInfoItem.Pool _levelPool = null!;
    private ProbePreviewStage _previewStage = null!;
    private ProbePreviewSlot? _slot;
    /// <summary>
    /// The farm's own crystal, only referred to here; _spawnedCrystal is the copy this window
    /// spawns and has to despawn.
    /// </summary>
    private Crystal? _crystal;
    private Crystal? _spawnedCrystal;
    /// <summary>
    /// True while _onClose is attached to CloseButton, so repeated Init calls without a Dispose
    /// between them add the handler once and a click closes once.
    /// </summary>
    private bool _listening;

    public FarmUpgradeWindow()
    {
        _onClose = OnClose;
    }

    public event Action<Crystal>? Upgraded;

    public event Action<Crystal>? SellRequested;

    /// <summary>The window finished hiding without a caller of its own.</summary>
    public event Action? Hided;

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Label TitleText { get; init; }

    public required Label EfficiencyValue { get; init; }

    /// <summary>The card area the show-piece turns in.</summary>
    public required RectTransform Pivot { get; init; }

    public required Button CloseButton { get; init; }

    public required RectTransform LevelsDescriptionContent { get; init; }

    public required ButtonTextPrice UpgradeButton { get; init; }

    public required ButtonIconText SellButton { get; init; }

    /// <summary>
    /// Stays true while the hide animation runs, because the canvas is switched off only in its
    /// callback.
    /// </summary>
    public bool IsOpen => Canvas.Enabled;

    /// <summary>
    /// Keeps the last crystal after the window closes, since releasing the content does not clear
    /// it; check IsOpen to learn whether it is on show.
    /// </summary>
    public Crystal? Crystal => _crystal;

    public IReadOnlyList<CrystalLevelInfoItem> LevelRows => _spawnedLevelInfoItems;

    public void Inject(SoundManager soundManager, FarmManager farmManager, FarmSettings settings, Localization localization, CrystalLevelInfoItem.Pool levelPool, ProbePreviewStage previewStage)
    {
        _soundManager = soundManager;
        _farmManager = farmManager;
        _settings = settings;
        _localization = localization;
        _levelPool = levelPool;
        _previewStage = previewStage;
    }

    /// <summary>
    /// Takes a snapshot: efficiency, price and rows are read once here, so call it again after the
    /// crystal's level changes.
    /// </summary>
    public void Init(Crystal crystal)
    {
        ArgumentNullException.ThrowIfNull(crystal);
        ReleaseContent();
        _crystal = crystal;
        _slot = _previewStage.Acquire();
        // Without a free slot the window still opens, only with no show-piece.
        if (_slot is not null)
        {
            _spawnedCrystal = _farmManager.SpawnDecorationCrystal(_slot.Pivot, crystal.Entity.Type, crystal.Entity.Level.Value);
            _slot.Show(Pivot, null, FarmManager.DrawRotationSpeed(_settings, Engine.Rendering.CosmeticRandom.Of(World).Random));
        }

        if (!_listening)
        {
            CloseButton.OnClick.AddListener(_onClose);
            _listening = true;
        }

        SellButton.Init(_localization.Get("Farm/Sell"), "coin", OnSell);
        TitleText.Text = _localization.Get(crystal.Descriptor.NameAlias);
        var efficiency = crystal.CalculateEfficiency01(_farmManager.Now);
        EfficiencyValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (efficiency * 100f).AddSpacesToString(false, 0, true));
        EfficiencyValue.Color = _farmManager.GetEfficiencyColor(efficiency);
        // Levels count from 0. With three levels, a crystal at level 1 gets next = 2 and the price
        // in Levels[2]; at level 2, next = 3 is past the end and the button is hidden.
        var next = crystal.Entity.Level.Value + 1;
        if (next < crystal.Descriptor.Levels.Count)
        {
            UpgradeButton.SetActive(true);
            var price = crystal.Descriptor.Levels[next];
            UpgradeButton.Init("Farm/Upgrade", price.CostCurrencyType, price.Cost, OnUpgrade);
        }
        else
        {
            UpgradeButton.Dispose();
            UpgradeButton.SetActive(false);
        }

        for (var level = 0; level < crystal.Descriptor.Levels.Count; level++)
        {
            _spawnedLevelInfoItems.Add(_levelPool.Spawn(LevelsDescriptionContent.Transform, crystal, level));
        }

        // The rows were added just now, so they are laid out before the window appears.
        LayoutRebuilder.ForceRebuild(LevelsDescriptionContent);
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    /// <summary>Hides the window; once hidden, <paramref name="onDisposed"/> runs, or <see cref="Hided"/> is raised without one.</summary>
    public void Dispose(Action? onDisposed = null)
    {
        if (_listening)
        {
            CloseButton.OnClick.RemoveListener(_onClose);
            _listening = false;
        }

        _slot?.Hide();
        _slot = null;
        // A window that is not showing has no animation to wait for, so it releases and reports
        // within this call.
        if (!Canvas.Enabled)
        {
            ReleaseContent();
            if (onDisposed is not null)
            {
                onDisposed();
            }
            else
            {
                Hided?.Invoke();
            }

            return;
        }

        // The rows and the decoration crystal are kept until the window has finished hiding; only
        // then does the caller or Hided hear of it.
        Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            ReleaseContent();
            if (onDisposed is not null)
            {
                onDisposed();
            }
            else
            {
                Hided?.Invoke();
            }
        });
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    /// <summary>
    /// Can run twice in a row: the second pass finds null fields and an empty list. Rows go back to
    /// the pool they came from, the decoration crystal to the farm manager.
    /// </summary>
    private void ReleaseContent()
    {
        UpgradeButton.Dispose();
        SellButton.Dispose();
        _slot?.Hide();
        _slot = null;
        if (_spawnedCrystal is not null)
        {
            _farmManager.DespawnDecoration(_spawnedCrystal);
            _spawnedCrystal = null;
        }

        while (_spawnedLevelInfoItems.Count > 0)
        {
            _levelPool.Despawn(_spawnedLevelInfoItems[0]);
            _spawnedLevelInfoItems.RemoveAt(0);
        }
    }

    private void OnUpgrade()
    {
        _soundManager.Click();
        if (_crystal is { } crystal)
        {
            Upgraded?.Invoke(crystal);
        }
    }

    private void OnSell()
    {
        _soundManager.Click();
        if (_crystal is { } crystal)
        {
            SellRequested?.Invoke(crystal);
        }
    }

    /// <summary>
    /// Passes no callback, so closing by the button ends in Hided.
    /// </summary>
    private void OnClose()
    {
        _soundManager.Click();
        Dispose();
    }
}
