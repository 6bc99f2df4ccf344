using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Rating;

/// <summary>The desktop's rating platform: the prompt may always be shown, and rating opens the game's store page in the browser.</summary>
public sealed class PlatformRatingProvider(IUrlOpener? urlOpener = null) : IRatingProvider
{
    /// <summary>The game's page of the store.</summary>
    public const string StorePageUrl = "https://arcspire.invalid/store";

    public void Init()
    {
    }

    public void RequestReviewFlow(Action<bool> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        result(true);
    }

    public void OpenNativeRating()
    {
        Log.Info("[Rating] Opening the store page.");
        urlOpener?.Open(new Uri(StorePageUrl));
    }
}
