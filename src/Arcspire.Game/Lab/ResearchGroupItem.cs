/*
 * Builds one column of cards from two pools, one for researches that can still level up and one
 * for finished ones. Init returns the cards of an earlier use, then spawns a card for each
 * research of the category. A click on an open card travels through ResearchInfoRequest to
 * OnResearchInfoRequest, which fills and opens the confirmation window passed to Init. The two
 * lists record which pool each card came from, so that ReturnCards can hand them back on disable
 * or before a refill.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Lab;

/// <summary>
/// One laboratory column: its header and a card per idle research of its category, a finished card for those at
/// their maximum. A card's click opens the start window.
/// </summary>
public sealed class ResearchGroupItem : PoolableBase, IPooledKind<ResearchCategoryDescriptor, ResearchConfirmationWindow, float, RectTransform>
{
    private readonly List<LabResearchItem> _researchItems = [];
    private readonly List<LabCompletedItem> _completedItems = [];
    /// <summary>
    /// One delegate serves all cards, so subscribing a card allocates nothing and the same instance
    /// is removed later.
    /// </summary>
    private readonly Action<Research, ResearchDescriptor> _onResearchInfoRequest;
    private LabManager? _labManager;
    private LabResearchItem.Pool? _researchPool;
    private LabCompletedItem.Pool? _completedPool;
    private Localization? _localization;
    private ResearchConfirmationWindow? _confirmationWindow;

    public ResearchGroupItem() => _onResearchInfoRequest = OnResearchInfoRequest;

    public required RectTransform RootRect { get; init; }

    public required RectTransform ResearchesRect { get; init; }

    public required Label HeaderText { get; init; }

    /// <summary>The cards of the researches that can still level up, in column order.</summary>
    public IReadOnlyList<LabResearchItem> ResearchItems => _researchItems;

    public void Inject(LabManager labManager, LabResearchItem.Pool researchPool, LabCompletedItem.Pool completedPool, Localization localization)
    {
        _labManager = labManager;
        _researchPool = researchPool;
        _completedPool = completedPool;
        _localization = localization;
    }

    public void Init(ResearchCategoryDescriptor category, ResearchConfirmationWindow confirmationWindow, float width, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(parent);
        var labManager = _labManager ?? throw new InvalidOperationException("ResearchGroupItem was not injected.");
        // Has to come before the spawning, or cards of the previous category would stay in the
        // column beside the new ones.
        ReturnCards();
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        _confirmationWindow = confirmationWindow;
        HeaderText.Text = _localization!.Get(category.Name);
        // Only the width is replaced; the height keeps its current value.
        RootRect.SizeDelta = new System.Numerics.Vector2(width, RootRect.SizeDelta.Y);
        foreach (var research in labManager.GetResearches(category.Category))
        {
            // The choice of card is made only here, so a research that reaches its maximum later
            // keeps its open card until the next Init.
            if (labManager.CanLevelUp(research))
            {
                var item = _researchPool!.Spawn(research, ResearchesRect);
                // Paired with the removal in ReturnCards; otherwise a card reused by another
                // column would still open this column's window as well.
                item.ResearchInfoRequest += _onResearchInfoRequest;
                _researchItems.Add(item);
            }
            else
            {
                _completedItems.Add(_completedPool!.Spawn(research, ResearchesRect));
            }
        }
    }

    protected override void OnDisable() => ReturnCards();

    private void OnResearchInfoRequest(Research research, ResearchDescriptor descriptor) => _confirmationWindow?.Init(research, descriptor);

    /// <summary>
    /// On a new column both lists are empty, so the pools are not touched while they are still
    /// null. Clearing comes after the loops, because a list must not change while foreach walks it,
    /// and it keeps a second call from despawning the same cards again.
    /// </summary>
    private void ReturnCards()
    {
        foreach (var item in _researchItems)
        {
            item.ResearchInfoRequest -= _onResearchInfoRequest;
            _researchPool!.SafeDespawn(item);
        }

        foreach (var item in _completedItems)
        {
            _completedPool!.SafeDespawn(item);
        }

        _researchItems.Clear();
        _completedItems.Clear();
    }

    /// <summary>The pool of columns, under the group object "ResearchGroupItem_Pool".</summary>
    public sealed class Pool(Engine.Scenes.Scene scene, Engine.Scenes.Template template, int initialSize)
        : KindPool<ResearchCategoryDescriptor, ResearchConfirmationWindow, float, RectTransform, ResearchGroupItem>(scene, template, initialSize);
}
