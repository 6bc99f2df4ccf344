using System.Globalization;
using System.Text.Json.Serialization;
using Arcspire.Game.Common.Serialization;
using R3;

namespace Arcspire.Game.Private;

/// <summary>
/// An observable 64-bit integer held only as scrambled text, with every digit kept (a tick count must not pass
/// through the 7-digit float). Every set notifies; subscribers read <see cref="Value"/>. Saved as {"Value": n}.
/// </summary>
[JsonConverter(typeof(ProtectedLongJsonConverter))]
public sealed class ProtectedLongReactiveProperty : ReactiveProperty<string>
{
    public ProtectedLongReactiveProperty()
        : this(0L)
    {
    }

    public ProtectedLongReactiveProperty(long value)
        : base(Encode(value, null), null)
    {
    }

    // The plain value of the stored text last read, so repeated reads decode once; the scrambled text stays the stored form.
    private string? _decodedFrom;
    private long _decoded;

    /// <summary>The decoded value. Reading allocates nothing and decodes once per stored text.</summary>
    public new long Value
    {
        get
        {
            var current = CurrentValue;
            if (!ReferenceEquals(current, _decodedFrom))
            {
                Span<char> chars = stackalloc char[ProtectedText.BufferSize];
                _decoded = long.Parse(ProtectedText.Decode(current, chars), NumberStyles.Integer, CultureInfo.InvariantCulture);
                _decodedFrom = current;
            }

            return _decoded;
        }
        set => OnNext(Encode(value, CurrentValue));
    }

    private static string Encode(long value, string? held) => ProtectedText.Encode(value, default, held);
}
