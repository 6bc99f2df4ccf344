using Arcspire.Game.Private;

namespace Arcspire.Game.Common.Entities;

/// <summary>
/// One card effect of the stat model: the card's value while it is active, else the default. Until the stat model
/// tracks the cards (issue 6) every node holds its default and reads as inactive.
/// </summary>
public sealed class DependentCard
{
    public DependentCard(float defaultValue) => ReactiveValue = new ProtectedFloatReactiveProperty(defaultValue);

    /// <summary>The effect value; notifies on every set.</summary>
    public ProtectedFloatReactiveProperty ReactiveValue { get; }

    public float Value => ReactiveValue.Value;

    /// <summary>The tracked card's active flag (false while no card is tracked).</summary>
    public ProtectedBoolReactiveProperty ReactiveIsActive { get; } = new(false);

    public bool IsActive => ReactiveIsActive.Value;
}
