/*
 * Carries the FarmInfo given at construction to the signal's handlers, without checking it for
 * null.
 */
using Arcspire.Game.Farm;

namespace Arcspire.Game.Common.Signals;

/// <summary>The farm totals changed.</summary>
public sealed class CrystalsUpdateInfoSignal
{
    public CrystalsUpdateInfoSignal(FarmInfo farmInfo)
    {
        FarmInfo = farmInfo;
    }

    public FarmInfo FarmInfo { get; }
}
