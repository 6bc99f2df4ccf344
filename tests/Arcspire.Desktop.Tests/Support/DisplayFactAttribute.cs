namespace Arcspire.Desktop.Tests.Support;

/// <summary>A fact that needs a display; skipped, with the reason, where none can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (Display.UnavailableReason is { } reason)
        {
            Skip = reason;
        }
    }
}
