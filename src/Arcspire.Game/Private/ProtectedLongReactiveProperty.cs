using System.Globalization;
using System.Text.Json.Serialization;
using Arcspire.Game.Common.Serialization;

namespace Arcspire.Game.Private;

/// <summary>
/// An observable 64-bit integer held only as scrambled text, with every digit kept (a tick count must not pass
/// through the 7-digit float). Every set notifies; subscribers read <see cref="Value"/>. Saved as {"Value": n}.
/// </summary>
[JsonConverter(typeof(ProtectedLongJsonConverter))]
public sealed class ProtectedLongReactiveProperty : ScrambledReactiveProperty
{
    public ProtectedLongReactiveProperty()
        : this(0L)
    {
    }

    public ProtectedLongReactiveProperty(long value)
        : base(ProtectedText.Encode(value, default))
    {
    }

    // The plain value of the held text last read, so repeated reads decode once; the scrambled text stays the held form.
    private int _decodedVersion;
    private long _decoded;

    /// <summary>The decoded value. Reading allocates nothing and decodes once per held text.</summary>
    public new long Value
    {
        get
        {
            if (_decodedVersion != Version)
            {
                Span<char> chars = stackalloc char[ProtectedText.BufferSize];
                _decoded = long.Parse(DecodeHeld(chars), NumberStyles.Integer, CultureInfo.InvariantCulture);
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
