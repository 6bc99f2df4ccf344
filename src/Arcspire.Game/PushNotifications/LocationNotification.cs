namespace Arcspire.Game.PushNotifications;

/// <summary>One queued notification request; title and body are already translated.</summary>
public sealed class LocationNotification(string id, string title, string body, DateTime deliveryDate, string largeIcon)
{
    public string Id { get; } = id;

    public string Title { get; } = title;

    public string Body { get; } = body;

    /// <summary>Local date and time of delivery.</summary>
    public DateTime DeliveryDate { get; } = deliveryDate;

    /// <summary>Name of the large-icon resource.</summary>
    public string LargeIcon { get; } = largeIcon;
}
