namespace Arcspire.Game.Private;

/// <summary>
/// An observable bool held only as scrambled text ("True"/"False"). Every set notifies, even with an unchanged
/// value; read <see cref="Value"/> on a change.
/// </summary>
public sealed class ProtectedBoolReactiveProperty : ScrambledReactiveProperty
{
    public ProtectedBoolReactiveProperty()
        : this(false)
    {
    }

    public ProtectedBoolReactiveProperty(bool value)
        : base(Base64XCryptor.Encode(TextOf(value)))
    {
    }

    // The plain value of the held text last read, so repeated reads decode once; the scrambled text stays the held form.
    private int _decodedVersion;
    private bool _decoded;

    /// <summary>The decoded value. Reading allocates nothing and decodes once per held text.</summary>
    public new bool Value
    {
        get
        {
            if (_decodedVersion != Version)
            {
                Span<char> chars = stackalloc char[ProtectedText.BufferSize];
                _decoded = bool.Parse(DecodeHeld(chars));
                _decodedVersion = Version;
            }

            return _decoded;
        }
        set => Hold(TextOf(value));
    }

    private static string TextOf(bool value) => value ? bool.TrueString : bool.FalseString;
}
