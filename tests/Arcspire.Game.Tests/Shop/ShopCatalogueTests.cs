/*
 * Covers the shop's amounts, its product catalogue and the saved form of a purchase. ShopAmounts
 * turns a mean price into coin amounts once Recompute has run, while gems and fuel are static and
 * need no mean. The catalogue tests look products up by type and by SKU, first in a small
 * hand-made ShopSettings and then in the shipped settings file. The last test pins the JSON of a
 * Purchase.
 */
using System.Text.Json;
using Arcspire.Game.Common;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Shop;

public sealed class ShopCatalogueTests
{
    /// <summary>
    /// The expected values follow the order of PackTypes: starter, epic, trophy road, no ads.
    /// Reordering that list breaks the comparison even if the amounts stay right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(1000f, 12600f, 38220f, 27300f, 19110f)]
    public void PackCoinsFollowTheMeanPriceWhileGemsAndFuelStayFixed(float mean, float starter, float epic, float trophyRoad, float noAds)
    {
        var amounts = new ShopAmounts();
        amounts.Recompute(mean);

        Assert.Equal(
            [starter, epic, trophyRoad, noAds],
            ShopAmounts.PackTypes.Select(amounts.Coins));
        Assert.Equal([250f, 850f, 450f, 300f], ShopAmounts.PackTypes.Select(ShopAmounts.Gems));
        Assert.Equal([50f, 250f, 150f, 100f], ShopAmounts.PackTypes.Select(ShopAmounts.Fuel));
    }

    /// <summary>
    /// With a mean of 1000 the offers are all multiples of 50, such as 2100 and 41600. A mean of 0
    /// gives 0, so rounding up adds no minimum of 50.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f, 0f, 0f })]
    [InlineData(1000f, new[] { 1000f, 2100f, 4400f, 9200f, 19200f, 41600f })]
    public void CoinOffersRoundUpToFiftiesOfTheMeanPrice(float mean, float[] offers)
    {
        var amounts = new ShopAmounts();
        amounts.Recompute(mean);

        Assert.Equal(offers, ShopAmounts.CoinOfferTypes.Select(amounts.Coins));
        Assert.Equal([50f, 275f, 575f, 1200f, 3250f, 7000f], ShopAmounts.GemOfferTypes.Select(ShopAmounts.Gems));
    }

    [Fact]
    public void TheCatalogueFindsCurrentAndLegacySkusAndReportsMissingRows()
    {
        using var problems = new ProblemLog();
        // The starter pack has an older SKU besides its current one, and NoAds leaves the
        // commercials flag unset, so it must be missing from the commercials list below.
        var settings = new ShopSettings
        {
            Products =
            [
                new ProductDescriptor { Type = ProductType.StarterPack, Sku = "starter.v2", SkuLegacyList = ["starter"], ShowCommercialsIfNotPurchased = true },
                new ProductDescriptor { Type = ProductType.NoAds, Sku = "noads" },
                new ProductDescriptor { Type = ProductType.EpicPack, Sku = "epic", ShowCommercialsIfNotPurchased = true },
            ],
        };

        Assert.Equal("starter.v2", settings.GetSKU(ProductType.StarterPack));
        Assert.Equal(["starter.v2", "starter"], settings.GetSKUIncludeLegacy(ProductType.StarterPack));
        Assert.Equal(ProductType.StarterPack, settings.GetDescriptor("starter")?.Type);
        // SKUs are matched by case: "starter" is found as a legacy SKU, but "Starter" gives null
        // and a report.
        Assert.Null(settings.GetDescriptor("Starter"));
        Assert.Equal([ProductType.StarterPack, ProductType.EpicPack], settings.GetProductsForCommercials());
        // A type without a row gets a placeholder built from its name, not null, so callers still
        // receive a string.
        Assert.Equal("missing_product_GemsPack50_sku", settings.GetSKU(ProductType.GemsPack50));
        Assert.Equal(["missing_product_GemsPack50_sku"], settings.GetSKUIncludeLegacy(ProductType.GemsPack50));
        Assert.True(problems.Contains("Unable to get product descriptor of type GemsPack50"));
        Assert.True(problems.Contains("Unable to find product descriptor with SKU: Starter"));
    }

    [Fact]
    public void TheShippedCatalogueSellsEveryProductUnderItsOwnSku()
    {
        var settings = SettingsFile.Load<ShopSettings>(SettingsFile.DefaultContentFolder, "shopSettings");
        var sellable = Enum.GetValues<ProductType>().Where(type => type != ProductType.Unknown).ToList();

        // Compares the rows with the enum values in order, so a missing, repeated or misplaced row
        // fails, and a new ProductType needs a row at its matching position.
        Assert.Equal(sellable, settings.Products.Select(row => row.Type));
        // Goes from type to SKU and back; two products sharing a SKU would fail, because the
        // lookup can return just one of them.
        Assert.All(sellable, type => Assert.Equal(type, settings.GetDescriptor(settings.GetSKU(type))?.Type));
        Assert.All(settings.Products, row => Assert.False(string.IsNullOrEmpty(row.DisplayPrice)));
        Assert.NotEmpty(settings.GetProductsForCommercials());
    }

    [Fact]
    public void APurchaseIsSavedUnderItsShortKeys()
    {
        var purchase = new Purchase(ProductType.EpicPack, "epic", "p1", "o1", "i1", "s1");

        var json = JsonSerializer.Serialize(purchase);
        var read = JsonSerializer.Deserialize<Purchase>(json)!;

        // The type is stored as its number, 2 for EpicPack, so renumbering the enum would change
        // what saved purchases mean.
        Assert.Equal("{\"ptp\":2,\"pui\":\"epic\",\"pri\":\"p1\",\"ori\":\"o1\",\"ici\":\"i1\",\"stn\":\"s1\"}", json);
        Assert.Equal(purchase.ToString(), read.ToString());
        Assert.Equal(
            "Purchase: Type [Unknown] | ProductId [] | PurchaseId [] | OrderId [] | InvoiceId [] | SubscriptionToken [].",
            Purchase.Unknown().ToString());
    }
}
