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
        : base(Encode(value, null), null)
    {
    }

    // The plain value of the stored text last read, so repeated reads decode once; the scrambled text stays the stored form.
    private string? _decodedFrom;
    private float _decoded;

    /// <summary>The decoded value. Reading allocates nothing and decodes once per stored text.</summary>
    public new float Value
    {
        get
        {
            var current = CurrentValue;
            if (!ReferenceEquals(current, _decodedFrom))
            {
                Span<char> chars = stackalloc char[ProtectedText.BufferSize];
                _decoded = float.Parse(ProtectedText.Decode(current, chars), NumberStyles.Float, CultureInfo.InvariantCulture);
                _decodedFrom = current;
            }

            return _decoded;
        }
        set => OnNext(Encode(value, CurrentValue));
    }

    private static string Encode(float value, string? held) => ProtectedText.Encode(value, "G7", held);
}
