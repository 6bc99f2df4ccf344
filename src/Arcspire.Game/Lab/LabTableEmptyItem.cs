/*
 * Fills a pooled slot with a localised caption. Inject has to supply the localisation before Init
 * writes the caption, attaches the slot to its parent and resets its scale.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.UI;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Lab;

/// <summary>The placeholder of a table with no research running.</summary>
public sealed class LabTableEmptyItem : PoolableBase, IPooledKind<RectTransform>
{
    private Localization? _localization;

    public required RectTransform RootRect { get; init; }

    public required Label CaptionText { get; init; }

    public void Inject(Localization localization) => _localization = localization;

    public void Init(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Without an injected localisation the caption becomes empty and Init goes on, whereas a
        // null parent throws.
        CaptionText.Text = _localization?.Get("Lab/TableEmpty") ?? string.Empty;
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
    }

    /// <summary>The pool of free-table placeholders, under the group object "LabTableEmptyItem_Pool".</summary>
    public sealed class Pool(Engine.Scenes.Scene scene, Engine.Scenes.Template template, int initialSize)
        : KindPool<RectTransform, LabTableEmptyItem>(scene, template, initialSize);
}
