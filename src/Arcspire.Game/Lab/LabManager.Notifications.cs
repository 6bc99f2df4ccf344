/*
 * Builds one popup page for each research the caller passes in and requests them all with a single
 * signal on the bus. The list is only read: the manager's own completed researches stay until
 * ClearCompletedNotifications is called.
 */
using System.Text;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Lab;

public sealed partial class LabManager
{
    /// <summary>Localisation key of the completed-research page's title.</summary>
    public const string CompletedNotificationKey = "Lab/CompletedNotification";

    /// <summary>One info page per research, all in one popup without an icon frame.</summary>
    public void ShowCompletedNotifications(IReadOnlyList<Research> researches)
    {
        ArgumentNullException.ThrowIfNull(researches);
        var pages = new List<InfoPopupRequestedSignal.PopupInfo>(researches.Count);
        var title = _localization.Get(CompletedNotificationKey);
        foreach (var research in researches)
        {
            var descriptor = GetDescriptor(research.Type);
            // GetDescriptor has already reported the missing kind, so only its page is dropped and
            // the others still show.
            if (descriptor is null)
            {
                continue;
            }

            // Read from the live research now, not at completion: a research listed twice gives
            // two pages with the same latest value.
            var value = research.Value.Value.FormatValue(research.Type, _localization);
            var body = new StringBuilder()
                .Append(_localization.Get(descriptor.Name))
                .Append("<br><br><size=80%>")
                .Append(_localization.Get(descriptor.Description, ("RESEARCH_VALUE", value)))
                .Append("<br><br><size=115%><color=#FF8000>")
                .Append(value)
                .Append("</color>")
                .ToString();
            pages.Add(new InfoPopupRequestedSignal.PopupInfo(title, body, null, null));
        }

        // An empty list, or one whose kinds all lack descriptors, requests no popup.
        if (pages.Count > 0)
        {
            _signalBus.Fire(new InfoPopupRequestedSignal(pages, false));
        }
    }
}
