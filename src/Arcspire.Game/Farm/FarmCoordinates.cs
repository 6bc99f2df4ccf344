using System.Globalization;

namespace Arcspire.Game.Farm;

/// <summary>A flowerbed's place on the farm: column from −side to +side, row from 0.</summary>
public readonly record struct FarmCoordinates(int X, int Y)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", X, Y);
}
