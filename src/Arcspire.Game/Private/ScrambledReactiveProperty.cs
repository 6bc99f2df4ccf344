using R3;

namespace Arcspire.Game.Private;

/// <summary>
/// The observable string property under the protected values. The scrambled text lives in a reused buffer and the
/// held string is made only when it is read (<see cref="CurrentValue"/>, a subscription, the change stream), so a
/// changed value nobody watches as a stream allocates nothing. Writes of a scrambled string itself (as a load does)
/// are taken as they are.
/// </summary>
public abstract class ScrambledReactiveProperty : ReactiveProperty<string>
{
    private char[] _scrambled = new char[ProtectedText.ScrambledSize];
    private int _length;
    private bool _heldIsStale;
    private bool _pushing;

    protected ScrambledReactiveProperty(string scrambled)
        : base(scrambled, null)
    {
    }

    /// <inheritdoc/>
    public override string CurrentValue => Held();

    /// <summary>The held scrambled string (made from the buffer if a set changed it since the last read).</summary>
    public override string Value
    {
        get => Held();
        set => base.Value = value;
    }

    /// <summary>Bumped whenever the held text changes, so the kinds decode once per text.</summary>
    protected int Version { get; private set; }

    /// <inheritdoc/>
    public override string ToString() => Held();

    /// <summary>
    /// Holds the scrambled form of <paramref name="text"/>; the change stream, when watched, is told with the held
    /// string (the same one when the text did not change).
    /// </summary>
    protected void Hold(ReadOnlySpan<char> text)
    {
        Span<char> scrambled = stackalloc char[ProtectedText.ScrambledSize];
        if (!Base64XCryptor.TryEncode(text, scrambled, out var written))
        {
            OnNext(Base64XCryptor.Encode(text.ToString()));
            return;
        }

        var result = scrambled[..written];
        if (!result.SequenceEqual(_scrambled.AsSpan(0, _length)))
        {
            result.CopyTo(_scrambled);
            _length = written;
            _heldIsStale = true;
            Version++;
        }

        if (!HasObservers)
        {
            return;
        }

        _pushing = true;
        try
        {
            OnNext(Held());
        }
        finally
        {
            _pushing = false;
        }
    }

    /// <summary>Decodes the held text into <paramref name="chars"/>; returns the used part.</summary>
    protected ReadOnlySpan<char> DecodeHeld(Span<char> chars) => ProtectedText.Decode(_scrambled.AsSpan(0, _length), chars);

    /// <inheritdoc/>
    protected override void OnValueChanged(string value)
    {
        base.OnValueChanged(value);
        if (_pushing)
        {
            return;
        }

        // A scrambled string written from outside (also the constructor's): it becomes the held text.
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length > _scrambled.Length)
        {
            _scrambled = new char[value.Length];
        }

        value.CopyTo(_scrambled);
        _length = value.Length;
        _heldIsStale = false;
        Version++;
    }

    /// <inheritdoc/>
    protected override IDisposable SubscribeCore(Observer<string> observer)
    {
        Held();
        return base.SubscribeCore(observer);
    }

    private string Held()
    {
        ref var held = ref GetValueRef();
        if (_heldIsStale)
        {
            held = new string(_scrambled, 0, _length);
            _heldIsStale = false;
        }

        return held;
    }
}
