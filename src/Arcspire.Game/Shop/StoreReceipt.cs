namespace Arcspire.Game.Shop;

/// <summary>A store receipt: its payload and signature as the store delivered them.</summary>
public sealed class StoreReceipt
{
    public StoreReceipt(string payload, string signature)
    {
        Payload = payload;
        Signature = signature;
    }

    public string Payload { get; }

    public string Signature { get; }
}
