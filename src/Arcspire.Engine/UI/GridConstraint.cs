namespace Arcspire.Engine.UI;

/// <summary>How a <see cref="GridLayoutGroup"/> picks its column or row count.</summary>
public enum GridConstraint
{
    /// <summary>As many cells per row as fit the width (per column as fit the height, when filling columns first).</summary>
    Flexible,
    /// <summary><see cref="GridLayoutGroup.ConstraintCount"/> columns.</summary>
    FixedColumnCount,
    /// <summary><see cref="GridLayoutGroup.ConstraintCount"/> rows.</summary>
    FixedRowCount,
}
