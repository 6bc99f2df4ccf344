using System.Text.Json;
using Arcspire.Game.Private;

namespace Arcspire.Game.Common.Serialization;

/// <summary>Writes a protected 64-bit integer as an object whose one member "Value" holds the number, and reads it back.</summary>
public sealed class ProtectedLongJsonConverter : ProtectedNumberJsonConverter<ProtectedLongReactiveProperty, long>
{
    protected override bool TryGetNumber(ref Utf8JsonReader reader, out long number) => reader.TryGetInt64(out number);

    protected override ProtectedLongReactiveProperty Create(long number) => new(number);

    protected override void WriteValue(Utf8JsonWriter writer, ProtectedLongReactiveProperty value) => writer.WriteNumber(ValueMember, value.Value);
}
