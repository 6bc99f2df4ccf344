/*
 * Carries the pages of an info popup from the code that fires the signal to its handler. Each
 * constructor ends with a filled InfoQueue and a ShowIconFrame flag, whether it starts from a
 * single text, ready pages or upgrade descriptors. The queue is mutable and belongs to the signal,
 * so pages dequeued by one handler are gone for the next.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Common.Signals;

/// <summary>Asks the info window to show one or more pages, in queue order.</summary>
public sealed partial class InfoPopupRequestedSignal
{
    public InfoPopupRequestedSignal(string title, string description, string? icon, bool showIconFrame, Action? onDispose)
    {
        InfoQueue = new Queue<PopupInfo>(1);
        InfoQueue.Enqueue(new PopupInfo(title, description, icon, onDispose));
        ShowIconFrame = showIconFrame;
    }

    public InfoPopupRequestedSignal(string title, string description)
        : this(title, description, null, false, null)
    {
    }

    public InfoPopupRequestedSignal(IReadOnlyCollection<PopupInfo> pages, bool showIconFrame)
    {
        ArgumentNullException.ThrowIfNull(pages);
        // Copies the pages, so consuming the queue leaves the caller's collection untouched; an
        // empty collection gives an empty queue.
        InfoQueue = new Queue<PopupInfo>(pages.Count);
        foreach (var page in pages)
        {
            InfoQueue.Enqueue(page);
        }

        ShowIconFrame = showIconFrame;
    }

    /// <summary>One page per upgrade descriptor, titled and described by the translations of its keys.</summary>
    public InfoPopupRequestedSignal(IReadOnlyCollection<UpgradeDescriptor> descriptors, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(descriptors);
        ArgumentNullException.ThrowIfNull(localization);
        InfoQueue = new Queue<PopupInfo>(descriptors.Count);
        foreach (var d in descriptors)
        {
            // Translations are looked up now, as the signal is built, so a later language change
            // does not alter these pages.
            InfoQueue.Enqueue(new PopupInfo(localization.Get(d.Name), localization.Get(d.Description), d.Icon, null));
        }

        ShowIconFrame = true;
    }

    /// <summary>The pages in showing order.</summary>
    public Queue<PopupInfo> InfoQueue { get; }

    public bool ShowIconFrame { get; }
}
