/*
 * Builds the scene object of one leaderboard row and hands its parts to the LeaderboardItem
 * component, which fills them at each spawn. Create wraps Build in a template; Build puts a
 * background panel and four labels on one rectangle, and Column places each label by a pair of
 * horizontal fractions.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>The template of a leaderboard row: a full-width strip with rank, name, difficulty and wave columns.</summary>
public static class LeaderboardItemPrefab
{
    public const float Height = 96f;

    public static Template Create() => new(nameof(LeaderboardItem), Build);

    private static void Build(SceneObject obj)
    {
        var rect = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(900f, Height) });
        obj.AddComponent(new LayoutElement { PreferredHeight = Height, MinHeight = Height });
        var background = UiFactory.AddPanel(rect, UiTheme.PanelLight, 12f, raycastTarget: false);
        // The fractions 0, 0.15, 0.65, 0.82 and 1 leave no gap and repeat those of the column
        // heads in LeaderboardWindowPrefab; change both together, or the heads no longer match
        // their values.
        var rank = Column(rect, "Rank", 0f, 0.15f, Alignment.MiddleCenter);
        var name = Column(rect, "Name", 0.15f, 0.65f, Alignment.MiddleLeft);
        name.RichText = false;
        var difficulty = Column(rect, "Difficulty", 0.65f, 0.82f, Alignment.MiddleCenter);
        var wave = Column(rect, "Wave", 0.82f, 1f, Alignment.MiddleCenter);
        obj.AddComponent(new LeaderboardItem
        {
            Rect = rect,
            Background = background,
            RankText = rank,
            NameText = name,
            DifficultyText = difficulty,
            WaveText = wave,
        });
    }

    private static Label Column(RectTransform parent, string name, float from, float to, Alignment alignment)
    {
        var rt = parent.CreateChild(name);
        rt.AnchorMin = new Vector2(from, 0f);
        rt.AnchorMax = new Vector2(to, 1f);
        // At a row width of 900 the rank column spans 135, less 12 on each side, which leaves 111
        // for its text.
        rt.OffsetMin = new Vector2(12f, 6f);
        rt.OffsetMax = new Vector2(-12f, -6f);
        return UiFactory.AddLabel(rt, string.Empty, UiTheme.TextMedium, alignment);
    }
}
