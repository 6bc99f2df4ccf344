
namespace Arcspire.Game.Shop;

/// <summary>Product ownership: whether the player has bought a product.</summary>
public interface IProductValidator : IDisposable
{
    void Init();

    bool IsPurchased(ProductType type);
}
