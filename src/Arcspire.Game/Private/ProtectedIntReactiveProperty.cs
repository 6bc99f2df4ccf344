using System.Globalization;
using System.Text.Json.Serialization;
using Arcspire.Game.Common.Serialization;

namespace Arcspire.Game.Private;

/// <summary>
/// An observable int held only as scrambled text. Every set notifies, even with an unchanged value; the change
/// stream carries the scrambled text, so subscribers treat it as a trigger and read <see cref="Value"/>. Saved as
/// {"Value": n}.
/// </summary>
[JsonConverter(typeof(ProtectedIntJsonConverter))]
public sealed class ProtectedIntReactiveProperty : ScrambledReactiveProperty
{
    public ProtectedIntReactiveProperty()
        : this(0)
    {
    }

    public ProtectedIntReactiveProperty(int value)
        : base(ProtectedText.Encode(value, default))
    {
    }

    // The plain value of the held text last read, so repeated reads decode once; the scrambled text stays the held form.
    private int _decodedVersion;
    private int _decoded;

    /// <summary>The decoded value. Reading allocates nothing and decodes once per held text.</summary>
    public new int Value
    {
        get
        {
            if (_decodedVersion != Version)
            {
                Span<char> chars = stackalloc char[ProtectedText.BufferSize];
                _decoded = int.Parse(DecodeHeld(chars), NumberStyles.Integer, CultureInfo.InvariantCulture);
                _decodedVersion = Version;
            }

            return _decoded;
        }
        set
        {
            Span<char> chars = stackalloc char[ProtectedText.BufferSize];
            Hold(ProtectedText.Format(value, default, chars));
        }
    }
}
