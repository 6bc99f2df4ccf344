using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>
/// One row of the leaderboard window: rank ("?" when unknown), the player's name as plain text (never read as
/// rich-text tags), difficulty and wave. Spawned with its row, its background colour and the list it joins.
/// </summary>
public sealed class LeaderboardItem : PoolableBase, IPooledKind<LeaderboardPlayerData, Color, RectTransform>
{
    public required RectTransform Rect { get; init; }

    public required Image Background { get; init; }

    public required Label RankText { get; init; }

    public required Label NameText { get; init; }

    public required Label DifficultyText { get; init; }

    public required Label WaveText { get; init; }

    public void Init(LeaderboardPlayerData data, Color background, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(parent);
        Rect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        Background.Color = background;
        RankText.Text = data.Rank < 0 ? "?" : data.Rank.AddSpacesToString(true);
        NameText.RichText = false;
        NameText.Text = data.Name;
        DifficultyText.Text = data.Difficulty.AddSpacesToString(true);
        WaveText.Text = data.Wave.AddSpacesToString(true);
    }

    /// <summary>The pool of rows, under the group object "LeaderboardItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<LeaderboardPlayerData, Color, RectTransform, LeaderboardItem>(scene, template, initialSize);
}
