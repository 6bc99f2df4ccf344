/*
 * Shows one ultimate as a tappable offer and reports its type when tapped. Inject must come first;
 * Init then looks up the descriptor, writes the perk values into the shared localization tokens
 * and reads the texts that may use them. The button listener lives only while the component is
 * enabled, and a click plays the sound before raising UltimateSelected.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>One offer of the unlock window: an ultimate's name, icon and description at its first perk levels.</summary>
public sealed class UltimateSelectItem : Component
{
    private readonly Action _onClick;
    private SoundManager? _soundManager;
    private UltimatesManager? _ultimatesManager;
    private Localization? _localization;
    private UltimateType _ultimateType;

    public UltimateSelectItem() => _onClick = OnClick;

    public event Action<UltimateType>? UltimateSelected;

    public required RectTransform Root { get; init; }

    public required Button Button { get; init; }

    public required Label HeaderText { get; init; }

    public required Label DescriptionText { get; init; }

    public required Image Icon { get; init; }

    public UltimateType UltimateType => _ultimateType;

    /// <summary>The description token of the perk at <paramref name="index"/>.</summary>
    public static string PerkToken(int index) => "ULT_PERK_" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Sets the description tokens of the first three perks to their first table values.</summary>
    public static void SetUltimateParams(UltimateDescriptor descriptor, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        ArgumentNullException.ThrowIfNull(localization);
        // Perks beyond the rows a card can show get no token. With two perks, ULT_PERK_1 and
        // ULT_PERK_2 are set and ULT_PERK_3 keeps its earlier value.
        for (var i = 0; i < Math.Min(UltimateItem.RowsCount, descriptor.Perks.Count); i++)
        {
            var perk = descriptor.Perks[i];
            // Entry 0 is the level a new perk starts at; a perk with an empty table shows 0.
            var value = perk.CostValue.Count > 0 ? perk.CostValue[0].Value : 0f;
            localization.SetToken(PerkToken(i), value.FormatValue(perk.Type, localization));
        }
    }

    public void Inject(SoundManager soundManager, UltimatesManager ultimatesManager, Localization localization)
    {
        _soundManager = soundManager;
        _ultimatesManager = ultimatesManager;
        _localization = localization;
    }

    public void Init(UltimateType type)
    {
        var localization = _localization ?? throw new InvalidOperationException("UltimateSelectItem was not injected.");
        // A type without a descriptor is reported, and the offer keeps its previous type, texts
        // and icon.
        if (_ultimatesManager!.FindDescriptor(type) is not { } descriptor)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to get descriptor for ultimate type {type}");
            return;
        }

        _ultimateType = type;
        // Tokens must be set before the description is read. They are shared by all offers, so
        // each offer resolves its texts at once, before the next one overwrites the values.
        SetUltimateParams(descriptor, localization);
        HeaderText.Text = localization.Get(descriptor.Name);
        DescriptionText.Text = localization.Get(descriptor.Description);
        Icon.Sprite = descriptor.Icon;
    }

    /// <summary>
    /// Paired with OnDisable through the same stored delegate, so repeated enabling never leaves a
    /// second listener behind.
    /// </summary>
    protected override void OnEnable() => Button.OnClick.AddListener(_onClick);

    protected override void OnDisable() => Button.OnClick.RemoveListener(_onClick);

    private void OnClick()
    {
        _soundManager?.Click();
        UltimateSelected?.Invoke(_ultimateType);
    }
}
