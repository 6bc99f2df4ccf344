using R3;

namespace Arcspire.Game.Private;

/// <summary>
/// An observable bool held only as scrambled text ("True"/"False"). Every set notifies, even with an unchanged
/// value; read <see cref="Value"/> on a change.
/// </summary>
public sealed class ProtectedBoolReactiveProperty : ReactiveProperty<string>
{
    public ProtectedBoolReactiveProperty()
        : this(false)
    {
    }

    public ProtectedBoolReactiveProperty(bool value)
        : base(Encode(value, null), null)
    {
    }

    // The plain value of the stored text last read, so repeated reads decode once; the scrambled text stays the stored form.
    private string? _decodedFrom;
    private bool _decoded;

    /// <summary>The decoded value. Reading allocates nothing and decodes once per stored text.</summary>
    public new bool Value
    {
        get
        {
            var current = CurrentValue;
            if (!ReferenceEquals(current, _decodedFrom))
            {
                Span<char> chars = stackalloc char[ProtectedText.BufferSize];
                _decoded = bool.Parse(ProtectedText.Decode(current, chars));
                _decodedFrom = current;
            }

            return _decoded;
        }
        set => OnNext(Encode(value, CurrentValue));
    }

    private static string Encode(bool value, string? held) => ProtectedText.Encode(value ? bool.TrueString : bool.FalseString, held);
}
