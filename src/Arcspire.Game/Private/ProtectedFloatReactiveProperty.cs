using System.Globalization;

namespace Arcspire.Game.Private;

/// <summary>
/// An observable float held only as scrambled text with 7 significant digits ("G7", invariant): every set keeps
/// only those digits. Every set notifies, even with an unchanged value; read <see cref="Value"/> on a change.
/// </summary>
public sealed class ProtectedFloatReactiveProperty : ScrambledReactiveProperty
{
    public ProtectedFloatReactiveProperty()
        : this(0f)
    {
    }

    public ProtectedFloatReactiveProperty(float value)
        : base(ProtectedText.Encode(value, "G7"))
    {
    }

    // The plain value of the held text last read, so repeated reads decode once; the scrambled text stays the held form.
    private int _decodedVersion;
    private float _decoded;

    /// <summary>The decoded value. Reading allocates nothing and decodes once per held text.</summary>
    public new float Value
    {
        get
        {
            if (_decodedVersion != Version)
            {
                Span<char> chars = stackalloc char[ProtectedText.BufferSize];
                _decoded = float.Parse(DecodeHeld(chars), NumberStyles.Float, CultureInfo.InvariantCulture);
                _decodedVersion = Version;
            }

            return _decoded;
        }
        set
        {
            Span<char> chars = stackalloc char[ProtectedText.BufferSize];
            Hold(ProtectedText.Format(value, "G7", chars));
        }
    }
}
