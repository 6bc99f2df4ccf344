namespace Arcspire.Engine.Signals;

/// <summary>The handle <see cref="SignalBus.Subscribe{T}(Action{T})"/> returns: disposing it removes the handler, once.</summary>
internal sealed class SignalSubscription(SignalChannel channel, Delegate handler) : IDisposable
{
    private SignalChannel? _channel = channel;

    public void Dispose()
    {
        _channel?.Remove(handler);
        _channel = null;
    }
}
