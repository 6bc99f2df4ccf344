/*
 * Keeps the tower records and turns a choice of kind into saved state, visible buttons and a tower
 * colour. A kind counts as unlocked when a record for it exists, so adding a record is the unlock.
 * SwitchTo is the centre: it can add or recolour a record first, then asks IsLocked, sets the
 * buttons, and lets SetActiveFlags mark, publish and save the selection. The steps share
 * _statistics and _currentIndex, and the ones that save need Inject to have run.
 */
using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables.Tower;

public sealed partial class TowerSelectionController
{
    /// <summary>
    /// The records under "tst". A stored list without an active record gets its first record active (in memory);
    /// a missing, empty or unreadable list gives one active Default record in the settings' default colour. A
    /// Default colour that does not read as "RRGGBB" is reported and replaced by the default colour.
    /// </summary>
    public static List<TowerStatistics> LoadTowersStatistics(ISettingsStore prefs, TowerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(settings);
        List<TowerStatistics>? list = null;
        if (prefs.HasKey(Constants.KeyTowersStats))
        {
            try
            {
                // The JSON text "null" gives a null list without an exception, and the count check
                // below then treats it like an empty one.
                list = JsonSerializer.Deserialize<List<TowerStatistics>>(prefs.GetString(Constants.KeyTowersStats));
            }
            catch (JsonException e)
            {
                // Only malformed JSON is absorbed here; other exceptions reach the caller.
                AnalyticsFactory.Instance.ProblemDetected($"Unable to read the tower records \"{Constants.KeyTowersStats}\", using the default tower: {e.Message}");
            }
        }

        if (list is not { Count: > 0 })
        {
            return [new TowerStatistics(TowerType.Default, true, ToHtml(settings.DefaultTowerColor))];
        }

        foreach (var record in list)
        {
            // Other kinds are not checked, because UpdateTowerColor reads the stored colour for
            // Default alone.
            if (record.Type == TowerType.Default && !TryParseHtml(record.ColorHtml, out _))
            {
                AnalyticsFactory.Instance.ProblemDetected($"Unable to read the Default tower colour \"{record.ColorHtml}\", using the default colour.");
                record.ColorHtml = ToHtml(settings.DefaultTowerColor);
            }
        }

        if (!list.Exists(static r => r.IsActive))
        {
            // UpdateTowerStats appends new records, so a list that began with the fallback above
            // still has Default at index 0.
            list[0].IsActive = true;
        }

        return list;
    }

    /// <summary>Writes the records under "tst" and saves the store.</summary>
    public static void SaveTowersStatistics(ISettingsStore prefs, IReadOnlyList<TowerStatistics> statistics)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        // The text has to be in the store before Save is called, or the new records would not be
        // part of that save.
        prefs.SetString(Constants.KeyTowersStats, JsonSerializer.Serialize(statistics));
        prefs.Save();
    }

    /// <summary>The kind of the first active record, else Default.</summary>
    public static TowerType GetActiveTower(IReadOnlyList<TowerStatistics> statistics)
    {
        ArgumentNullException.ThrowIfNull(statistics);
        foreach (var record in statistics)
        {
            if (record.IsActive)
            {
                return record.Type;
            }
        }

        return TowerType.Default;
    }

    /// <summary>Six upper-case hex digits of the colour's red, green and blue.</summary>
    public static string ToHtml(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        // X2 pads with a zero, so the result has the six characters that TryParseHtml insists on:
        // bytes 255, 128 and 0 give "FF8000". Alpha is dropped.
        return string.Create(CultureInfo.InvariantCulture, $"{r:X2}{g:X2}{b:X2}");
    }

    /// <summary>
    /// Adds the "#" that ToHtml leaves out. Text of another length, or null, is passed on as null,
    /// so a form with alpha or a short form is not accepted.
    /// </summary>
    private static bool TryParseHtml(string? html, out Color color) =>
        Color.TryParseHex(html is { Length: 6 } ? "#" + html : null, out color);

    private bool IsLocked(TowerType type)
    {
        switch (type)
        {
            case TowerType.Default:
                // Default answers true although it can be played: that makes SetActiveFlags clear
                // every record, and GetActiveTower then falls back to Default. Callers that need
                // the real meaning test for Default themselves, as SwitchTo does.
                return true;
            case TowerType.Rainbow or TowerType.Fire or TowerType.Ice or TowerType.Lightning or TowerType.Portal or TowerType.Angel:
                return !_statistics.Exists(r => r.Type == type);
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to toggle button visibility for tower {type}");
                return true;
        }
    }

    /// <summary>
    /// The type must be the kind on screen, since the price is read from the descriptor at
    /// _currentIndex. UnlockTower checks this before it calls.
    /// </summary>
    private void ToggleUnlockButtonVisibility(TowerType type, bool locked)
    {
        switch (type)
        {
            case TowerType.Rainbow or TowerType.Fire or TowerType.Ice or TowerType.Lightning or TowerType.Portal:
                ButtonChangeColor.SceneObject.SetActive(false);
                UnlockQuestText.SceneObject.SetActive(false);
                ButtonPurchase.SceneObject.SetActive(locked);
                if (locked)
                {
                    var descriptor = Descriptors[_currentIndex];
                    // The button may still be bound to the kind shown before, so that binding is
                    // released before the new price and handler are set.
                    ButtonPurchase.Dispose();
                    ButtonPurchase.Init("Shop/Buy", descriptor.UnlockCurrency, descriptor.UnlockCost, OnPurchaseClick);
                }

                break;
            case TowerType.Angel:
                ButtonChangeColor.SceneObject.SetActive(false);
                ButtonPurchase.SceneObject.SetActive(false);
                UnlockQuestText.SceneObject.SetActive(locked);
                break;
            case TowerType.Default:
                // The button must be active before RefreshAdsIcon runs, because that method
                // returns at once while it is hidden.
                ButtonChangeColor.SceneObject.SetActive(true);
                ButtonPurchase.SceneObject.SetActive(false);
                UnlockQuestText.SceneObject.SetActive(false);
                RefreshAdsIcon(Ads.AreAnyAdsReady());
                break;
            default:
                ButtonChangeColor.SceneObject.SetActive(false);
                ButtonPurchase.SceneObject.SetActive(false);
                AnalyticsFactory.Instance.ProblemDetected($"Unable to toggle button visibility for tower {type}");
                break;
        }
    }

    /// <summary>
    /// With setActive the record is written first, so a purchase of Fire adds its record, IsLocked
    /// then answers false, the price button hides and Fire becomes the selection. Without it
    /// nothing is unlocked, but browsing onto an unlocked kind still selects it.
    /// </summary>
    private void SwitchTo(TowerType type, bool setActive)
    {
        if (setActive)
        {
            UpdateTowerStats(type);
        }

        var locked = IsLocked(type);
        ToggleUnlockButtonVisibility(type, locked);
        SetActiveFlags(type, locked);
        // True for an unlocked kind and also for Default, whose locked answer is always true. A
        // recolour of Default is therefore reported too.
        if (setActive && !(locked && type != TowerType.Default))
        {
            AnalyticsFactory.Instance.SkinUnlock(type);
        }
    }

    // Browsing onto a locked kind or onto Default leaves no record active, so the battle spawns Default.
    private void SetActiveFlags(TowerType type, bool locked)
    {
        foreach (var record in _statistics)
        {
            record.IsActive = record.Type == type && !locked;
        }

        // The flags are final at this point, so the published number and the saved records
        // describe the same selection.
        ActiveTowerType.Value = (int)GetActiveTower(_statistics);
        SaveTowersStatistics(_prefs!, _statistics);
    }

    private void UpdateTowerStats(TowerType type)
    {
        // Default moves on to the next palette colour; the other kinds get white, "FFFFFF".
        var html = ToHtml(type == TowerType.Default ? NextColor() : Color.White);
        var record = _statistics.Find(r => r.Type == type);
        if (record is null)
        {
            // A new record starts inactive, so a kind granted while another is on screen does not
            // change the selection. An existing record only gets its colour replaced, which avoids
            // duplicates.
            _statistics.Add(new TowerStatistics(type, false, html));
        }
        else
        {
            record.ColorHtml = html;
        }

        SaveTowersStatistics(_prefs!, _statistics);
    }

    // The palette colour after the standing tower's; the first one when the tower has no colour or an unlisted one.
    private Color NextColor()
    {
        // Without this check the index 0 and the remainder by the length below would both fail on
        // an empty palette.
        if (_colorPalette.Length == 0)
        {
            return _towerSettings!.DefaultTowerColor;
        }

        var current = TowerManager.SpawnedTower?.GetColor() ?? Color.Clear;
        // A colour whose four components are all practically zero counts as none; the small limit
        // avoids an exact comparison of floats.
        if (current.ToVector4().LengthSquared() < 1e-10f)
        {
            return _colorPalette[0];
        }

        var index = Array.IndexOf(_colorPalette, current);
        // The remainder wraps the end to the start: with 5 colours, index 4 gives (4 + 1) % 5 = 0.
        return index < 0 ? _colorPalette[0] : _colorPalette[(index + 1) % _colorPalette.Length];
    }

    private void UpdateTowerColor(TowerType type)
    {
        // Kinds other than Default keep the colours of their template, and with no tower standing
        // there is nothing to paint.
        if (type != TowerType.Default || TowerManager.SpawnedTower is not { } tower)
        {
            return;
        }

        var color = _towerSettings!.DefaultTowerColor;
        var record = _statistics.Find(r => r.Type == TowerType.Default);
        // A missing record or unreadable text leaves the settings' default colour in place.
        if (record is not null && TryParseHtml(record.ColorHtml, out var stored))
        {
            color = stored;
        }

        tower.SetColor(color);
    }
}
