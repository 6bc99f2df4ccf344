namespace Arcspire.Game.Ads;

/// <summary>One request to show a full-screen advert: its placement and the caller's callbacks for the close handler.</summary>
public sealed class AdInfo
{
    public AdInfo(AdType type, string placement)
        : this(type, placement, null, null)
    {
    }

    public AdInfo(AdType type, string placement, Action? successCallback, Action? failCallback)
    {
        Type = type;
        Placement = placement;
        SuccessCallback = successCallback;
        FailCallback = failCallback;
    }

    public AdType Type { get; }

    public string Placement { get; }

    public Action? SuccessCallback { get; }

    public Action? FailCallback { get; }

    /// <summary>Whether the advert earned its reward (or was seen, for an interstitial).</summary>
    public bool IsSuccessful { get; set; }

    public override string ToString() =>
        $"Ad Type: {Type} | Placement: {Placement} | SuccessCallback is set? {SuccessCallback is not null} | FailCallback is set? {FailCallback is not null}";
}
