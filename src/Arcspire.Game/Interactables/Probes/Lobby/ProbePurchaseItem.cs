using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>The empty slot at the end of the lobby list that buys the next probe.</summary>
public sealed class ProbePurchaseItem : PoolableBase
{
    private readonly Action _onClick;
    private ProbeLobbyServices? _services;

    public ProbePurchaseItem()
    {
        _onClick = OnClick;
    }

    /// <summary>The player asks to buy a probe.</summary>
    public event Action? PurchaseRequest;

    public required RectTransform Rect { get; init; }

    public required Button PurchaseButton { get; init; }

    public void Inject(ProbeLobbyServices services) => _services = services;

    public void Init(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent.SceneObject.GetComponent<RectTransform>() is { } parentRect)
        {
            Rect.SetParent(parentRect);
        }

        Transform.SetAsLastSibling();
        PurchaseButton.OnClick.AddListener(_onClick);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => PurchaseButton.OnClick.RemoveListener(_onClick);

    private void OnClick()
    {
        _services?.SoundManager.Click();
        PurchaseRequest?.Invoke();
    }

    /// <summary>The slot's pool, under "ProbePurchaseItem_Pool": a spawn places it under the parent.</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Transform, ProbePurchaseItem>(scene, template, initialSize, nameof(ProbePurchaseItem))
    {
        protected override void Reinitialize(Transform parent, ProbePurchaseItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(parent);
        }
    }
}
