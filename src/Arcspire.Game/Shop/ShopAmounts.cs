namespace Arcspire.Game.Shop;

/// <summary>
/// What each pack and offer grants, from the mean coin price of the next workshop level: pack coins and coin
/// offers grow with it, gems and fuel are fixed. Holds the last computed amounts; a purchase grants those.
/// </summary>
public sealed class ShopAmounts
{
    private const float Rounding = 50f;

    private static readonly (ProductType Type, float Coins, float Gems, float Fuel)[] Packs =
    [
        (ProductType.StarterPack, 300f, 250f, 50f),
        (ProductType.EpicPack, 700f, 850f, 250f),
        (ProductType.TrophyRoadPremium, 500f, 450f, 150f),
        (ProductType.NoAds, 350f, 300f, 100f),
    ];

    private static readonly (ProductType Type, float Multiplier, float Bonus)[] CoinOffers =
    [
        (ProductType.EnergyPack0, 1f, 0f),
        (ProductType.EnergyPack5, 2f, 0.05f),
        (ProductType.EnergyPack10, 4f, 0.10f),
        (ProductType.EnergyPack15, 8f, 0.15f),
        (ProductType.EnergyPack20, 16f, 0.20f),
        (ProductType.EnergyPack30, 32f, 0.30f),
    ];

    private static readonly (ProductType Type, float Gems)[] GemOffers =
    [
        (ProductType.GemsPack50, 50f),
        (ProductType.GemsPack275, 275f),
        (ProductType.GemsPack575, 575f),
        (ProductType.GemsPack1200, 1200f),
        (ProductType.GemsPack3250, 3250f),
        (ProductType.GemsPack7000, 7000f),
    ];

    private readonly Dictionary<ProductType, float> _coins = [];

    public ShopAmounts()
    {
        Recompute(0f);
    }

    /// <summary>The pack types, in their display order.</summary>
    public static IEnumerable<ProductType> PackTypes => Packs.Select(pack => pack.Type);

    /// <summary>The coin offers, in their display order.</summary>
    public static IEnumerable<ProductType> CoinOfferTypes => CoinOffers.Select(offer => offer.Type);

    /// <summary>The gem offers, in their display order.</summary>
    public static IEnumerable<ProductType> GemOfferTypes => GemOffers.Select(offer => offer.Type);

    /// <summary>Recomputes every coin amount from the mean coin price <paramref name="mean"/>.</summary>
    public void Recompute(float mean)
    {
        var packBase = MathF.Ceiling((2f * mean + 2f * mean * 0.05f) / Rounding);
        foreach (var (type, coins, _, _) in Packs)
        {
            var amount = packBase * coins;
            _coins[type] = type == ProductType.StarterPack ? amount : amount + amount * 0.3f;
        }

        foreach (var (type, multiplier, bonus) in CoinOffers)
        {
            _coins[type] = MathF.Ceiling((multiplier * mean + multiplier * mean * bonus) / Rounding) * Rounding;
        }
    }

    /// <summary>The coins <paramref name="type"/> grants (0 for a product that grants none).</summary>
    public float Coins(ProductType type) => _coins.GetValueOrDefault(type);

    /// <summary>The gems <paramref name="type"/> grants (0 for a product that grants none).</summary>
    public static float Gems(ProductType type)
    {
        foreach (var pack in Packs)
        {
            if (pack.Type == type)
            {
                return pack.Gems;
            }
        }

        foreach (var offer in GemOffers)
        {
            if (offer.Type == type)
            {
                return offer.Gems;
            }
        }

        return 0f;
    }

    /// <summary>The fuel <paramref name="type"/> grants (packs only).</summary>
    public static float Fuel(ProductType type)
    {
        foreach (var pack in Packs)
        {
            if (pack.Type == type)
            {
                return pack.Fuel;
            }
        }

        return 0f;
    }

    /// <summary>Whether <paramref name="type"/> is one of the four one-time packs.</summary>
    public static bool IsPack(ProductType type) => type is >= ProductType.StarterPack and <= ProductType.NoAds;

    /// <summary>Whether <paramref name="type"/> is bought once and owned for good (packs and booster unlocks).</summary>
    public static bool IsOwnedForGood(ProductType type) => IsPack(type) || type is ProductType.BoosterWeapon or ProductType.BoosterIncome;
}
