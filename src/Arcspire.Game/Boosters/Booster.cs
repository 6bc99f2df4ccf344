using System.Diagnostics.CodeAnalysis;
using Arcspire.Game.Private;

namespace Arcspire.Game.Boosters;

/// <summary>A stat booster: one factor while active, another while not.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The two values hold no resource; they live as long as the booster.")]
public sealed class Booster
{
    private readonly ProtectedFloatReactiveProperty _valueActive;
    private readonly ProtectedFloatReactiveProperty _valueInactive;

    public Booster(BoosterType type, float valueActive, float valueInactive)
    {
        Type = type;
        _valueActive = new ProtectedFloatReactiveProperty(valueActive);
        _valueInactive = new ProtectedFloatReactiveProperty(valueInactive);
    }

    public BoosterType Type { get; }

    public ProtectedBoolReactiveProperty ReactiveIsActive { get; } = new(false);

    public bool IsActive => ReactiveIsActive.Value;

    /// <summary>The active value while the booster is active, else the inactive value.</summary>
    public float Value => IsActive ? _valueActive.Value : _valueInactive.Value;
}
