using System.Globalization;
using System.Text.Json.Serialization;
using Arcspire.Game.Common.Serialization;
using R3;

namespace Arcspire.Game.Private;

/// <summary>
/// An observable int held only as scrambled text. Every set notifies, even with an unchanged value; the change
/// stream carries the scrambled text, so subscribers treat it as a trigger and read <see cref="Value"/>. Saved as
/// {"Value": n}.
/// </summary>
[JsonConverter(typeof(ProtectedIntJsonConverter))]
public sealed class ProtectedIntReactiveProperty : ReactiveProperty<string>
{
    public ProtectedIntReactiveProperty()
        : this(0)
    {
    }

    public ProtectedIntReactiveProperty(int value)
        : base(Encode(value, null), null)
    {
    }

    // The plain value of the stored text last read, so repeated reads decode once; the scrambled text stays the stored form.
    private string? _decodedFrom;
    private int _decoded;

    /// <summary>The decoded value. Reading allocates nothing and decodes once per stored text.</summary>
    public new int Value
    {
        get
        {
            var current = CurrentValue;
            if (!ReferenceEquals(current, _decodedFrom))
            {
                Span<char> chars = stackalloc char[ProtectedText.BufferSize];
                _decoded = int.Parse(ProtectedText.Decode(current, chars), NumberStyles.Integer, CultureInfo.InvariantCulture);
                _decodedFrom = current;
            }

            return _decoded;
        }
        set => OnNext(Encode(value, CurrentValue));
    }

    private static string Encode(int value, string? held) => ProtectedText.Encode(value, default, held);
}
