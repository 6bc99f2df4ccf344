namespace Arcspire.Game.Common.Signals;

public sealed partial class InfoPopupRequestedSignal
{
    /// <summary>One page: title, description, an optional sprite name and an action run when the popup closes on it.</summary>
    public sealed class PopupInfo
    {
        public PopupInfo(string title, string description, string? icon, Action? onDispose)
        {
            Title = title;
            Description = description;
            Icon = icon;
            OnDispose = onDispose;
        }

        public string Title { get; }

        public string Description { get; }

        public string? Icon { get; }

        public Action? OnDispose { get; }
    }
}
