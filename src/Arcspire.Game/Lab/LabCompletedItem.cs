/*
 * Shows one research on a pooled card and, when the card is clicked, asks for an info popup with
 * its description and value. The template supplies the rect, labels and button when it creates the
 * card. Inject must run before Init, which fills the labels and keeps the research and its
 * descriptor for the click handler to read later. Each Init overwrites what the previous research
 * left behind.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Lab;

/// <summary>The card of a research at its maximum: level, name and value; a click opens its info page.</summary>
public sealed class LabCompletedItem : PoolableBase, IPooledKind<Research, RectTransform>
{
    /// <summary>
    /// One delegate kept for the card's life, so hooking and unhooking the button on every reuse
    /// allocates nothing.
    /// </summary>
    private readonly Action _onClick;
    private SignalBus? _signalBus;
    private SoundManager? _soundManager;
    private LabManager? _labManager;
    private Localization? _localization;
    private Research? _research;
    /// <summary>
    /// Null when the lab manager knows no descriptor for the type: the card then shows the type's
    /// own name, and a click plays its sound but opens nothing.
    /// </summary>
    private ResearchDescriptor? _descriptor;

    public LabCompletedItem() => _onClick = OnClick;

    public required RectTransform RootRect { get; init; }

    public required Label LevelText { get; init; }

    public required Label ResearchNameText { get; init; }

    public required Label ValueCurrentText { get; init; }

    public required Button Button { get; init; }

    public void Inject(SignalBus signalBus, SoundManager soundManager, LabManager labManager, Localization localization)
    {
        _signalBus = signalBus;
        _soundManager = soundManager;
        _labManager = labManager;
        _localization = localization;
    }

    public void Init(Research research, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(research);
        ArgumentNullException.ThrowIfNull(parent);
        // Checked before anything is changed, so a card that was not injected fails here and is
        // not left half filled.
        var localization = _localization ?? throw new InvalidOperationException("LabCompletedItem was not injected.");
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        _research = research;
        _descriptor = _labManager!.GetDescriptor(research.Type);
        LevelText.Text = LabTexts.Level(research, localization);
        ResearchNameText.Text = _descriptor is null ? research.Type.ToString() : localization.Get(_descriptor.Name);
        ValueCurrentText.Text = LabTexts.Value(research.Value.Value, research.Type, localization);
        // Removing first keeps a single subscription when Init runs twice without a disable in
        // between; otherwise one click would fire the popup signal twice.
        Button.OnClick.RemoveListener(_onClick);
        Button.OnClick.AddListener(_onClick);
    }

    /// <summary>
    /// Only the listener goes; the research and descriptor stay set, so a card works again only
    /// after another Init.
    /// </summary>
    protected override void OnDisable() => Button.OnClick.RemoveListener(_onClick);

    private void OnClick()
    {
        _soundManager?.Click();
        if (_research is null || _descriptor is null)
        {
            return;
        }

        var localization = _localization!;
        var value = LabTexts.Value(_research.Value.Value, _research.Type, localization);
        // The value appears twice: inside the description in place of RESEARCH_VALUE, and again
        // below it, larger and in orange.
        var text = localization.Get(_descriptor.Description, ("RESEARCH_VALUE", value)) + "<br><br><size=115%><color=#FF8000>" + value + "</color>";
        _signalBus!.Fire(new InfoPopupRequestedSignal(localization.Get(_descriptor.Name), text, null, false, null));
    }

    /// <summary>The pool of finished-research cards, under the group object "LabCompletedItem_Pool".</summary>
    public sealed class Pool(Engine.Scenes.Scene scene, Engine.Scenes.Template template, int initialSize)
        : KindPool<Research, RectTransform, LabCompletedItem>(scene, template, initialSize);
}
