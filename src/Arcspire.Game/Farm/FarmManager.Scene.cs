/*
 * Builds and clears the farm's visible side and turns taps and window events into the manager's
 * operations. ConstructFarm spawns the beds, then a crystal for each bed that has a saved record;
 * DespawnFarm returns them to their pools and leaves the records alone, so the grid can be rebuilt
 * at any time. A tap is routed by FarmMode to a window, a harvest or a recharge. The bed list
 * doubles as the shown state, since IsShown and the checkpoints depend on it being filled.
 */
using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Analytics;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Farm;

/// <summary>The farm in the scene: the grid, the crystals on it, the taps on them and the farm windows.</summary>
public sealed partial class FarmManager
{
    private readonly List<Flowerbed> _flowerbeds = [];
    private readonly List<Crystal> _spawnedCrystals = [];
    private readonly List<Crystal> _spawnedDecorationCrystals = [];
    /// <summary>
    /// These handlers are created once in the constructor and reused for each subscribe and
    /// unsubscribe, so beds and crystals need no new delegate each time.
    /// </summary>
    private readonly Action<Flowerbed> _onFlowerbedSelected;
    private readonly Action<Crystal> _onCrystalSelected;
    private readonly Action<Flowerbed, CrystalType, CurrencyType, float> _onCrystalPurchased;
    private readonly Action<Crystal> _onCrystalUpgraded;
    private readonly Action<Crystal> _onCrystalSellRequested;
    private readonly Action<Crystal> _onCrystalSold;
    private readonly Action<Crystal> _onCrystalSellCancelled;

    /// <summary>The grid's beds, row by row from the bottom, each row from the first column.</summary>
    public IReadOnlyList<Flowerbed> Flowerbeds => _flowerbeds;

    /// <summary>The crystals standing on beds.</summary>
    public IReadOnlyList<Crystal> SpawnedCrystals => _spawnedCrystals;

    /// <summary>A turning speed for a show-piece, in degrees per second within the tuned range.</summary>
    public static float DrawRotationSpeed(FarmSettings settings, Random random)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        // Scales a draw from 0 up to but not including 1: a range of 10 to 30 with a draw of 0.5
        // gives 20.
        return settings.RotationSpeedMin + ((settings.RotationSpeedMax - settings.RotationSpeedMin) * random.NextSingle());
    }

    /// <summary>A show-piece crystal for a window: an unsaved record of <paramref name="type"/> at <paramref name="level"/>.</summary>
    public Crystal SpawnDecorationCrystal(Transform parent, CrystalType type, int level)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var now = Now;
        // The record never enters _farmEntities, so it is neither saved nor counted in the totals.
        // The turn is a multiple of 45 degrees from 0 to 315, as for a bought crystal.
        var entity = new FarmEntity(default, new Vector3(0f, 0f, 45f * _random.Range(0, 8)), type, level, now, 0f, now);
        var crystal = _scene.CrystalPool.Spawn(parent, entity, false, true);
        _spawnedDecorationCrystals.Add(crystal);
        return crystal;
    }

    public void DespawnDecoration(Crystal crystal)
    {
        ArgumentNullException.ThrowIfNull(crystal);
        // Only a crystal still listed goes back to the pool, so a second call, or one after
        // DespawnFarm has cleared the show-pieces, does nothing.
        if (_spawnedDecorationCrystals.Remove(crystal))
        {
            _scene.CrystalPool.SafeDespawn(crystal);
        }
    }

    /// <summary>The crystal standing for <paramref name="entity"/>, if it is on the grid.</summary>
    public Crystal? FindCrystal(FarmEntity entity)
    {
        foreach (var crystal in _spawnedCrystals)
        {
            // Compares by reference, so the caller must pass the manager's own record; an equal
            // copy finds nothing. Show-pieces are kept in another list and are not searched.
            if (ReferenceEquals(crystal.Entity, entity))
            {
                return crystal;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives null while the grid is not built; Purchase then still stores the record, and its
    /// crystal appears with the next ConstructFarm.
    /// </summary>
    public Flowerbed? FindFlowerbed(FarmCoordinates coordinates)
    {
        foreach (var bed in _flowerbeds)
        {
            if (bed.FarmCoordinates == coordinates)
            {
                return bed;
            }
        }

        return null;
    }

    /// <summary>
    /// Expects empty lists: Show calls it only without beds, and OnSettingsUpdated clears the farm
    /// first.
    /// </summary>
    private void ConstructFarm()
    {
        var size = _settings.GridSize;
        var x = size.Count > 0 ? size[0] : 0;
        var y = size.Count > 1 ? size[1] : 0;
        // The column count must be odd and at least 3, so that column 0 lies in the middle with
        // equal sides and the division by x - 1 below is never by zero. A rejected size leaves no
        // beds, and the farm counts as not shown.
        if (x % 2 == 0 || x <= 2 || y <= 0)
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Farm grid size is invalid: ({0}, {1})", x, y));
            return;
        }

        var path = _path.SceneObject.GetComponent<FarmPath>();
        var step = _settings.GridSpacing.Count > 1 ? _settings.GridSpacing[1] : 0f;
        var side = x / 2;
        for (var i = 0; i < y; i++)
        {
            for (var j = -side; j <= side; j++)
            {
                // Maps the column to a fraction of the path: with 5 columns side is 2, so j = -2,
                // 0 and 2 give 0, 0.5 and 1. The float cast prevents integer division. Without a
                // FarmPath component, all columns take the path object's position.
                var point = path?.GetPoint((side + j) / (float)(x - 1)) ?? _path.Position;
                // Only X and Z come from the path; the height is the row number times the vertical
                // spacing.
                var bed = _scene.FlowerbedPool.Spawn(_parent, new FarmCoordinates(j, i), new Vector3(point.X, step * i, point.Z));
                bed.Selected += _onFlowerbedSelected;
                // True for the top row only.
                if (i == y - 1)
                {
                    bed.ShortenPivot();
                }

                _flowerbeds.Add(bed);
            }
        }

        var now = Now;
        // Goes from beds to records, so a record whose coordinates lie outside the current grid
        // gets no crystal but stays in the saved list.
        foreach (var bed in _flowerbeds)
        {
            if (GetEntity(bed.FarmCoordinates) is { } entity)
            {
                SpawnCrystal(bed, entity, false).UpdateEfficiencyColor(now, false);
            }
        }
    }

    private Crystal SpawnCrystal(Flowerbed bed, FarmEntity entity, bool useAnimation)
    {
        var crystal = _scene.CrystalPool.Spawn(bed.GrowPoint, entity, useAnimation, false);
        crystal.Attach(bed, entity.Rotation);
        crystal.Selected += _onCrystalSelected;
        _spawnedCrystals.Add(crystal);
        return crystal;
    }

    private void DespawnCrystal(Crystal crystal)
    {
        // Unsubscribes before the crystal returns to the pool; a reused one would otherwise report
        // each tap twice.
        crystal.Selected -= _onCrystalSelected;
        _spawnedCrystals.Remove(crystal);
        _scene.CrystalPool.SafeDespawn(crystal);
    }

    private void DespawnFarm()
    {
        // DespawnCrystal removes the entry from this list, so the loop takes the first item until
        // none is left; a foreach would throw on the change. Crystals go before beds because they
        // are spawned under a bed's GrowPoint.
        while (_spawnedCrystals.Count > 0)
        {
            DespawnCrystal(_spawnedCrystals[0]);
        }

        while (_flowerbeds.Count > 0)
        {
            var bed = _flowerbeds[0];
            bed.Selected -= _onFlowerbedSelected;
            _flowerbeds.RemoveAt(0);
            _scene.FlowerbedPool.SafeDespawn(bed);
        }

        while (_spawnedDecorationCrystals.Count > 0)
        {
            DespawnDecoration(_spawnedDecorationCrystals[0]);
        }
    }

    private void WireWindows(bool on)
    {
        // Handlers are removed in both cases, so wiring twice still leaves one of each; removing
        // one that is not attached does nothing.
        _farmPurchaseWindow.Purchased -= _onCrystalPurchased;
        _farmUpgradeWindow.Upgraded -= _onCrystalUpgraded;
        _farmUpgradeWindow.SellRequested -= _onCrystalSellRequested;
        _farmSellWindow.Sold -= _onCrystalSold;
        _farmSellWindow.Cancelled -= _onCrystalSellCancelled;
        if (!on)
        {
            return;
        }

        _farmPurchaseWindow.Purchased += _onCrystalPurchased;
        _farmUpgradeWindow.Upgraded += _onCrystalUpgraded;
        _farmUpgradeWindow.SellRequested += _onCrystalSellRequested;
        _farmSellWindow.Sold += _onCrystalSold;
        _farmSellWindow.Cancelled += _onCrystalSellCancelled;
    }

    // Only construction acts on the bed itself; a bed with a crystal passes the tap on to it.
    private void OnFlowerbedSelected(Flowerbed bed)
    {
        if (FarmMode != FarmMode.Construct)
        {
            return;
        }

        if (bed.AttachedCrystal is { } crystal)
        {
            OnCrystalSelected(crystal);
        }
        else
        {
            _farmPurchaseWindow.Init(bed);
        }
    }

    private void OnCrystalSelected(Crystal crystal)
    {
        // In any other mode, such as Disabled, the tap is ignored.
        switch (FarmMode)
        {
            case FarmMode.Construct:
                _farmUpgradeWindow.Init(crystal);
                break;
            case FarmMode.Collect:
                Collect(crystal.Entity);
                break;
            case FarmMode.Recharge:
                Recharge(crystal.Entity);
                break;
        }
    }

    private void OnCrystalPurchased(Flowerbed bed, CrystalType type, CurrencyType currency, float cost)
    {
        // Purchase takes the price from the settings and checks the wallet itself, so the amount
        // charged does not come from the event's currency and cost. The window closes even if the
        // purchase is refused.
        Purchase(bed.FarmCoordinates, type);
        _farmPurchaseWindow.Dispose();
    }

    private void OnCrystalUpgraded(Crystal crystal)
    {
        Upgrade(crystal.Entity);
        _farmUpgradeWindow.Dispose(static () => { });
    }

    /// <summary>
    /// The sell window opens from the callback passed to the upgrade window's Dispose, so the
    /// closing window decides when the next one appears. Cancelling goes back the same way with the
    /// same crystal.
    /// </summary>
    private void OnCrystalSellRequested(Crystal crystal) => _farmUpgradeWindow.Dispose(() => _farmSellWindow.Init(crystal));

    private void OnCrystalSellCancelled(Crystal crystal) => _farmSellWindow.Dispose(() => _farmUpgradeWindow.Init(crystal));

    private void OnCrystalSold(Crystal crystal)
    {
        // Sell detaches the crystal and returns it to the pool, so both windows that may refer to
        // it are closed afterwards.
        Sell(crystal.Entity);
        _farmUpgradeWindow.Dispose();
        _farmSellWindow.Dispose();
    }
}
