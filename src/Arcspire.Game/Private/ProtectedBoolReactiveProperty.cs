using System.Globalization;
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
        : base(Encode(value), null)
    {
    }

    /// <summary>The decoded value. Reading allocates nothing.</summary>
    public new bool Value
    {
        get
        {
            Span<char> chars = stackalloc char[ProtectedText.BufferSize];
            return bool.Parse(ProtectedText.Decode(CurrentValue, chars));
        }
        set => OnNext(Encode(value));
    }

    private static string Encode(bool value) => Base64XCryptor.Encode(value.ToString(CultureInfo.InvariantCulture));
}
