using System.Text.Json;
using Arcspire.Game.Private;

namespace Arcspire.Game.Common.Serialization;

/// <summary>Writes a protected int as an object whose one member "Value" holds the number, and reads it back.</summary>
public sealed class ProtectedIntJsonConverter : ProtectedNumberJsonConverter<ProtectedIntReactiveProperty, int>
{
    protected override bool TryGetNumber(ref Utf8JsonReader reader, out int number) => reader.TryGetInt32(out number);

    protected override ProtectedIntReactiveProperty Create(int number) => new(number);

    protected override void WriteValue(Utf8JsonWriter writer, ProtectedIntReactiveProperty value) => writer.WriteNumber(ValueMember, value.Value);
}
