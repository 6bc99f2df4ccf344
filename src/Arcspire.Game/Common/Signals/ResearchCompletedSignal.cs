using Arcspire.Game.Lab;

namespace Arcspire.Game.Common.Signals;

/// <summary>A laboratory research completed. Declared with optional subscribers: nothing handles it.</summary>
public sealed class ResearchCompletedSignal
{
    public ResearchCompletedSignal(Research research)
    {
        Research = research;
    }

    public Research Research { get; }
}
