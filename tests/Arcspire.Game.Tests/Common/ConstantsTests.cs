/*
 * Pins the catalogue of settings keys: its size, its uniqueness, and which keys a clear removes.
 * The two plain flags stay outside the protected list and must survive ClearPrefs, while the cloud
 * keys must be part of it. A change to the catalogue has to keep these checks in step.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Shop;

namespace Arcspire.Game.Tests.Common;

public sealed class ConstantsTests
{
    [Fact]
    public void The_catalogue_holds_49_protected_keys_besides_the_two_plain_flags_and_all_are_distinct()
    {
        Assert.Equal(49, Constants.ProtectedKeys.Count);
        Assert.Equal(Constants.ProtectedKeys.Count, Constants.ProtectedKeys.Distinct().Count());
        Assert.DoesNotContain(Constants.KeyFirstLaunch, Constants.ProtectedKeys);
        Assert.DoesNotContain(Constants.KeyTermsAccepted, Constants.ProtectedKeys);
        Assert.All(Constants.CloudKeys, key => Assert.Contains(key, Constants.ProtectedKeys));
    }

    [Fact]
    public void Clearing_the_prefs_deletes_the_fifty_protected_keys_and_leaves_the_plain_flags()
    {
        var store = new MemorySettingsStore();
        // ProductValidator.Keys is joined in because ClearPrefs must delete it as well, though it
        // is not counted among the 49.
        foreach (var key in Constants.ProtectedKeys.Concat(ProductValidator.Keys))
        {
            store.SetString(key, "x");
        }

        store.SetInt(Constants.KeyFirstLaunch, 1);
        store.SetInt(Constants.KeyTermsAccepted, 1);

        Constants.ClearPrefs(store);

        // Both sides are sorted ordinally, so the order in which the store lists its keys does not
        // matter.
        Assert.Equal(new[] { Constants.KeyFirstLaunch, Constants.KeyTermsAccepted }.Order(StringComparer.Ordinal), store.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Dates_use_the_fixed_invariant_format() =>
        Assert.Equal("2026-03-04 05:06:07", new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local).ToString(Constants.DateTimeFormat, System.Globalization.CultureInfo.InvariantCulture));
}
