namespace Arcspire.Game.Common;

/// <summary>An item that knows its place in a <see cref="SlotList{T}"/> (-1 when not in one).</summary>
internal interface ISlotListItem
{
    /// <summary>The item's place, kept by the list.</summary>
    int ListSlot { get; set; }
}
