/*
 * Turns a crystal and a zero-based level into one row of text, icon and styling. Init does all the
 * work in one pass: it compares the row's level with the crystal's current one, styles the labels
 * from that, then fills in the texts and rebuilds the layout. It reads the crystal only during
 * that call and keeps no link to it, so a later level change shows only after another Init. Inject
 * has to run first, since Init uses all three services.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Farm;

/// <summary>
/// One level row of the upgrade window: the level number and its full-efficiency income per interval. The current
/// level's row is highlighted and bold; rows below it are faded. Spawned with (parent, crystal, level).
/// </summary>
public sealed class CrystalLevelInfoItem : PoolableBase, IPooledKind<Transform, Crystal, int>
{
    private CurrencyManager _currencyManager = null!;
    private FarmSettings _settings = null!;
    private Localization _localization = null!;
    /// <summary>
    /// The level label's colour from Awake, used for all the labels of a row that is not current.
    /// </summary>
    private Color _defaultTextColor = Color.White;

    public required Label LevelText { get; init; }

    public required Label LevelNumberText { get; init; }

    public required Image Background { get; init; }

    public required Image RecourseIcon { get; init; }

    public required Label ResourceAmountText { get; init; }

    public required Label ResourceIntervalText { get; init; }

    public required Label ResourceSeparatorText { get; init; }

    public required RectTransform ResourceRect { get; init; }

    public float SemiTransparentAlpha { get; init; } = 0.45f;

    public Color ActiveLevelColor { get; init; } = new(1f, 0.85f, 0.3f);

    public bool IsCurrent { get; private set; }

    public void Inject(CurrencyManager currencyManager, FarmSettings settings, Localization localization)
    {
        _currencyManager = currencyManager;
        _settings = settings;
        _localization = localization;
    }

    public void Init(Transform parent, Crystal crystal, int level)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(crystal);
        Transform.SetParent(parent, false);
        var current = crystal.Entity.Level.Value;
        IsCurrent = level == current;
        var color = IsCurrent ? ActiveLevelColor : _defaultTextColor;
        // With the crystal at level 2, rows 0 and 1 get the faded alpha, row 2 is highlighted at
        // full alpha, and row 3 keeps the default colour at full alpha.
        var alpha = level < current ? SemiTransparentAlpha : 1f;
        // Background, colours and font style are set for either outcome, so a reused row keeps no
        // highlight from its last use.
        Background.Enabled = IsCurrent;
        foreach (var label in Labels)
        {
            label.Color = color.WithAlpha(alpha);
            label.FontStyle = IsCurrent ? FontStyle.Bold : FontStyle.Normal;
        }

        var currency = _currencyManager.GetDescriptor(crystal.Descriptor.CurrencyIncomeType);
        RecourseIcon.Sprite = currency.IconSprite;
        RecourseIcon.Color = currency.IconColor.WithAlpha(alpha);
        LevelText.Text = _localization.Get("Farm/Level");
        // Levels count from zero in the data and from one on screen, so level 0 reads as 1.
        LevelNumberText.Text = (level + 1).AddSpacesToString(true);
        // A level outside the descriptor's list yields an income of 0 and a problem report, not an
        // exception.
        ResourceAmountText.Text = crystal.GetFullEfficiencyIncome(level).KiloFormat(true, 5f, 2);
        ResourceIntervalText.Text = ((float)_settings.ResourceIncomeIntervalHours).FormatHours(_localization);
        // Comes last because the amount and interval texts must be in place before the layout is
        // measured.
        LayoutRebuilder.ForceRebuild(ResourceRect);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        // Must be read before Init first recolours the label, or the highlight or faded alpha
        // could become the default.
        _defaultTextColor = LevelText.Color;
    }

    private Label[] Labels => [LevelText, LevelNumberText, ResourceAmountText, ResourceIntervalText, ResourceSeparatorText];

    /// <summary>The pool of level rows, under the group object "CrystalLevelInfoItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Transform, Crystal, int, CrystalLevelInfoItem>(scene, template, initialSize);
}
