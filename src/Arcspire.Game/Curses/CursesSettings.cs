using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Rendering;
using Arcspire.Game.Analytics;

namespace Arcspire.Game.Curses;

/// <summary>The curses' settings: one descriptor per curse kind.</summary>
public sealed class CursesSettings : IJsonOnDeserialized
{
    public IReadOnlyList<CurseDescriptor> Descriptors { get; init; } = [];

    /// <summary>
    /// The first descriptor of <paramref name="type"/>; when there is none, a reported problem and the first of the
    /// list. An empty list cannot stand in for anything and throws.
    /// </summary>
    public CurseDescriptor GetCurseDescriptor(CurseType type)
    {
        foreach (var descriptor in Descriptors)
        {
            if (descriptor.Type == type)
            {
                return descriptor;
            }
        }

        if (Descriptors.Count == 0)
        {
            throw new InvalidOperationException($"The curses' settings hold no descriptor at all, none for {type}.");
        }

        AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to find curse descriptor of type {0}", type));
        return Descriptors[0];
    }

    /// <summary>Throws a <see cref="JsonException"/> naming the first field the curses cannot work with.</summary>
    public void Validate()
    {
        foreach (var type in Enum.GetValues<CurseType>())
        {
            if (!Descriptors.Any(d => d.Type == type))
            {
                throw new JsonException($"field 'descriptors' must hold a descriptor of curse {type}.");
            }
        }

        for (var i = 0; i < Descriptors.Count; i++)
        {
            var descriptor = Descriptors[i];
            if (!Enum.IsDefined(descriptor.Type))
            {
                throw new JsonException($"field 'descriptors[{i}].type' must be a curse kind, not {descriptor.Type}.");
            }

            if (descriptor.MaxChance is < 0 or > 100)
            {
                throw new JsonException($"field 'descriptors[{i}].maxChance' must lie between 0 and 100, not {descriptor.MaxChance}.");
            }

            if (!Enum.TryParse<PrimitiveKind>(descriptor.Texture, ignoreCase: true, out _))
            {
                throw new JsonException($"field 'descriptors[{i}].texture' must name a shape (Sphere, Cube, Cone, ...), not '{descriptor.Texture}'.");
            }

            var least = descriptor.Type == CurseType.Hades ? CurseOfHades.BossesCountMin : 0;
            if (descriptor.MaxValue < least)
            {
                throw new JsonException($"field 'descriptors[{i}].maxValue' must be at least {least}, not {descriptor.MaxValue}.");
            }
        }
    }

    void IJsonOnDeserialized.OnDeserialized() => Validate();
}
