/*
 * Follows several saved lists through a full cloud round trip: Build reads them from one store,
 * the record passes through JSON text, and Apply writes them to another. Both stores use the same
 * key but separate memory, so a value can reach the target through the record alone.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Shop;
using Arcspire.Game.SocialServices.CloudSave;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class CloudRecordMembersTests
{
    [Fact]
    public void The_product_ownership_lists_the_trophy_road_and_the_discovered_enemies_travel_with_the_cloud_record()
    {
        var source = Prefs();
        source.SetInt(Constants.KeyAttemptsCount, 12);
        source.SetString(ProductValidator.KeyPurchasedProducts, "[{\"ptp\":3,\"pui\":\"trophy_road_premium\"}]");
        source.SetString(ProductValidator.KeyRestoredShopItems, "[7]");
        source.SetString(Constants.KeyTrophyRoadItems, "[{\"w\":5,\"fc\":true,\"pc\":false}]");
        source.SetString(Constants.KeyDiscoveredEnemies, "[1,3]");
        var record = Provider(source).Build();

        // Pins the validator's keys, so adding another one fails here as a reminder that it must
        // travel with the record too.
        Assert.Equal(["ppl", "rsip"], ProductValidator.Keys.Order(StringComparer.Ordinal));
        var target = Prefs();
        // The target starts with more enemies than the source; ending with "[1,3]" proves that the
        // list is replaced, not merged.
        target.SetString(Constants.KeyDiscoveredEnemies, "[1,3,4,5]");
        Assert.True(Provider(target).Apply(CloudStorageEntity.FromJson(record.ToJson())));

        // Compares the stored texts exactly, so rewriting or reordering on the way would fail.
        foreach (var key in new[] { ProductValidator.KeyPurchasedProducts, ProductValidator.KeyRestoredShopItems, Constants.KeyTrophyRoadItems, Constants.KeyDiscoveredEnemies })
        {
            Assert.Equal(source.GetString(key), target.GetString(key));
        }
    }

    private static ProtectedSettingsStore Prefs() => new(new MemorySettingsStore(), "0123456789abcdef0123456789abcdef"u8);

    private static LocalDataProvider Provider(ProtectedSettingsStore prefs)
    {
        var settings = new CipherSettings("TestPassPhrase", "TestSaltTestSalt", "TestVectorTestVe");
        return new LocalDataProvider(SignalsInstaller.CreateBus(), prefs, new Cryptor(settings), settings);
    }
}
