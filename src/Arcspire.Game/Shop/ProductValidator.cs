using System.Text.Json;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;

namespace Arcspire.Game.Shop;

/// <summary>
/// The player's record of bought products: the list of purchases ("ppl") and the older list of owned items
/// ("rsip"), both members of the cloud record. A damaged list is reported and read as empty; it is rewritten
/// only by the next recorded purchase or rollback.
/// </summary>
public sealed class ProductValidator : IProductValidator
{
    /// <summary>Key of the bought products, a JSON list of <see cref="Purchase"/>.</summary>
    public const string KeyPurchasedProducts = "ppl";

    /// <summary>Key of the older list of owned items (numbers of <see cref="RestoredShopItemType"/>).</summary>
    public const string KeyRestoredShopItems = "rsip";

    /// <summary>The product-ownership keys: protected, members of the cloud record, cleared with the catalogue's keys.</summary>
    public static readonly IReadOnlyList<string> Keys = [KeyRestoredShopItems, KeyPurchasedProducts];

    private readonly ProtectedSettingsStore _prefs;
    private readonly List<Purchase> _purchased = [];
    private readonly List<RestoredShopItemType> _restoredItems = [];
    private bool _isInitialized;

    public ProductValidator(ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        _prefs = prefs;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(ProductValidator)))
        {
            return;
        }

        _purchased.Clear();
        _purchased.AddRange(Read<Purchase>(KeyPurchasedProducts));
        _restoredItems.Clear();
        _restoredItems.AddRange(Read<RestoredShopItemType>(KeyRestoredShopItems));
    }

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(ProductValidator));

    public IReadOnlyList<Purchase> GetPurchased() => _purchased;

    public void MarkPurchased(Purchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        _purchased.Add(purchase);
        Write();
    }

    public void RollbackPurchased(Purchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        var index = _purchased.FindIndex(purchase.IsSameTransaction);
        if (index < 0)
        {
            return;
        }

        _purchased.RemoveAt(index);
        Write();
    }

    public bool IsPurchased(ProductType type) =>
        _purchased.Exists(purchase => purchase.Type == type) || _restoredItems.Exists(item => RestoredShopItem.ToProductType(item) == type);

    private List<T> Read<T>(string key)
    {
        if (!_prefs.HasKey(key))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<List<T>>(_prefs.GetString(key)) ?? [];
        }
        catch (JsonException e)
        {
            Log.Error($"The record of bought products under \"{key}\" is damaged and is read as empty: {e.Message}");
            return [];
        }
    }

    private void Write()
    {
        _prefs.SetString(KeyPurchasedProducts, JsonSerializer.Serialize(_purchased));
        _prefs.Save();
    }
}
