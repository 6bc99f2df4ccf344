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
        : base(Encode(value), null)
    {
    }

    /// <summary>The decoded value. Reading allocates nothing.</summary>
    public new int Value
    {
        get
        {
            Span<char> chars = stackalloc char[ProtectedText.BufferSize];
            return int.Parse(ProtectedText.Decode(CurrentValue, chars), NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        set => OnNext(Encode(value));
    }

    private static string Encode(int value) => Base64XCryptor.Encode(value.ToString(CultureInfo.InvariantCulture));
}
