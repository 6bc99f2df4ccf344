using Arcspire.Engine.Rendering;

namespace Arcspire.Game.UI.Notification;

/// <summary>One queued notification bar: texts, icon sprite and background colour.</summary>
public readonly record struct NotificationBarData(string Title, string Description, string? Icon, Color Color);
