using System.Globalization;
using R3;

namespace Arcspire.Game.Private;

/// <summary>
/// An observable float held only as scrambled text with 7 significant digits ("G7", invariant): every set keeps
/// only those digits. Every set notifies, even with an unchanged value; read <see cref="Value"/> on a change.
/// </summary>
public sealed class ProtectedFloatReactiveProperty : ReactiveProperty<string>
{
    public ProtectedFloatReactiveProperty()
        : this(0f)
    {
    }

    public ProtectedFloatReactiveProperty(float value)
        : base(Encode(value), null)
    {
    }

    /// <summary>The decoded value. Reading allocates nothing.</summary>
    public new float Value
    {
        get
        {
            Span<char> chars = stackalloc char[ProtectedText.BufferSize];
            return float.Parse(ProtectedText.Decode(CurrentValue, chars), NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        set => OnNext(Encode(value));
    }

    private static string Encode(float value) => Base64XCryptor.Encode(value.ToString("G7", CultureInfo.InvariantCulture));
}
