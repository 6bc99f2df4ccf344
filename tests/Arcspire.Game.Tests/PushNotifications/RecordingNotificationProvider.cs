/*
 * Keeps a single permission flag that Init, Grant, Revoke and Dispose set, and one ordered call
 * log against which tests can check the sequence of platform calls. Schedule also keeps its full
 * arguments, then runs the success callback or, under Hold, parks it until ConfirmHeld.
 */
using System.Globalization;
using Arcspire.Game.PushNotifications;

namespace Arcspire.Game.Tests.PushNotifications;

/// <summary>A notification platform that records what reaches it; it grants permission on Init unless denied and confirms at once unless held.</summary>
internal sealed class RecordingNotificationProvider : IPushNotificationProvider
{
    private readonly List<Action> _heldConfirmations = [];
    private bool _allowed;

    public List<string> Calls { get; } = [];

    public List<(string Id, string Title, string Body, DateTime Date, string Icon)> Schedules { get; } = [];

    public bool Deny { get; set; }

    public bool Hold { get; set; }

    public bool AreNotificationAllowed() => _allowed;

    public void Init()
    {
        Calls.Add("Init");
        _allowed = !Deny;
    }

    public void Grant() => _allowed = true;

    public void Revoke() => _allowed = false;

    public void Schedule(string id, string title, string body, DateTime deliveryDate, string largeIcon, Action onSuccess)
    {
        // The log entry carries hours and minutes alone, such as "Schedule x 09:05"; the full date
        // is in Schedules.
        Calls.Add("Schedule " + id + " " + deliveryDate.ToString("HH:mm", CultureInfo.InvariantCulture));
        Schedules.Add((id, title, body, deliveryDate, largeIcon));
        if (Hold)
        {
            _heldConfirmations.Add(onSuccess);
        }
        else
        {
            onSuccess();
        }
    }

    public void ConfirmHeld()
    {
        // A callback must not schedule again while Hold is set, since adding to this list during
        // the loop throws.
        foreach (var confirm in _heldConfirmations)
        {
            confirm();
        }

        // Emptied so that a second ConfirmHeld does not confirm the same notification twice.
        _heldConfirmations.Clear();
    }

    public void Cancel(string id) => Calls.Add("Cancel " + id);

    public void CancelAll() => Calls.Add("CancelAll");

    public void Dispose()
    {
        Calls.Add("Dispose");
        _allowed = false;
    }
}
