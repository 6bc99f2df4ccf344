using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>What <see cref="PreviewWindowPrefab.PurchaseCard"/> builds.</summary>
public readonly record struct PurchaseCardParts(RectTransform Root, Button Button, RectTransform Pivot, Label HeaderText, Image CostIcon, Label CostText, RectTransform CostRect);
