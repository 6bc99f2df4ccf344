/*
 * Lays out the end-of-battle window at fixed offsets and attaches one EndGameStatisticsWindow that
 * holds the labels, buttons and objects to be filled or switched later. Create works from top to
 * bottom through battle figures, kills, score, earnings and closing buttons, while Kill and Earned
 * each build one repeated cell and return its value label. Offsets from the top edge grow downward
 * and those from the bottom edge are negative, so moving one block does not shift the others. No
 * figures are written and no click handlers are added here.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Popups;

/// <summary>Builds the end-of-battle window: the battle's figures and kills in two columns, the score, the earnings and the closing buttons.</summary>
public static class EndGameStatisticsWindowPrefab
{
    /// <summary>
    /// Stays below the leave-battle popup's 23 and the info window's 50, which keeps the order of
    /// the three canvases.
    /// </summary>
    public const int SortOrder = 22;

    private const float Width = 900f;
    private const float ColumnWidth = 420f;
    /// <summary>
    /// Must exceed the 52-unit height of a kill row, or neighbouring rows overlap; 58 leaves a gap
    /// of 6.
    /// </summary>
    private const float RowStep = 58f;

    /// <summary>Builds the window; <paramref name="leaderboardButton"/> is its button that opens the leaderboard.</summary>
    public static EndGameStatisticsWindow Create(Scene scene, LocalizedTexts texts, out Button leaderboardButton)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(EndGameStatisticsWindow), SortOrder, new Vector2(980f, 1760f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "EndGame/Title", 36f, Width);

        var tier = ShellWidgets.Row(texts, window, "Tier", 130f, Width, "EndGame/Tier");
        var wave = ShellWidgets.Row(texts, window, "Wave", 190f, Width, "EndGame/Wave");
        var best = ShellWidgets.Row(texts, window, "HighestWave", 250f, Width, "EndGame/HighestWave");
        // Sits in its own slot between the rows at 250 and 370. Positions are fixed, so the slot
        // stays empty while the notice is hidden.
        var record = UiFactory.Element(window, "NewRecord", top, new Vector2(0f, 310f), new Vector2(Width, 56f));
        ShellWidgets.Caption(texts, record, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, 56f), "EndGame/NewRecord", UiTheme.TextMedium).Color = new Color(1f, 0.82f, 0.25f);
        record.SceneObject.SetActive(false);
        var killedBy = ShellWidgets.Row(texts, window, "KilledBy", 370f, Width, "EndGame/KilledBy");
        // Markup is switched off so that the killer's text is shown literally, even if it contains
        // tag-like characters.
        killedBy.RichText = false;

        ShellWidgets.Caption(texts, window, "KillsCaption", top, new Vector2(0f, 440f), new Vector2(Width, 56f), "EndGame/KillsCaption", UiTheme.TextMedium).FontStyle = FontStyle.Bold;
        // Column centres lie (900 - 420) / 2 = 240 units either side of the middle, which puts the
        // outer column edges at the window rows' 450 and leaves 60 units between the columns.
        var left = new Vector2(-(Width - ColumnWidth) * 0.5f, 0f);
        var right = new Vector2((Width - ColumnWidth) * 0.5f, 0f);
        var basic = Kill(texts, window, "Basic", left, 0);
        var fast = Kill(texts, window, "Fast", left, 1);
        var tank = Kill(texts, window, "Tank", left, 2);
        var shooter = Kill(texts, window, "Shooter", left, 3);
        var healer = Kill(texts, window, "Healer", left, 4);
        var amplifier = Kill(texts, window, "Amplifier", right, 0);
        var basicHive = Kill(texts, window, "BasicHive", right, 1);
        var fastHive = Kill(texts, window, "FastHive", right, 2);
        var shooterHive = Kill(texts, window, "ShooterHive", right, 3);
        var bosses = Kill(texts, window, "Boss", right, 4);
        var total = ShellWidgets.Row(texts, window, "TotalKills", 820f, Width, "EndGame/TotalKills");

        var scores = ShellWidgets.Row(texts, window, "Scores", 900f, Width, "EndGame/Score", UiTheme.TextLarge);
        scores.FontStyle = FontStyle.Bold;
        // Created with an empty caption because Localize supplies the text from its key; the other
        // text buttons here do the same.
        var leaderboard = ButtonPrefabs.CreateText(window, "Leaderboard", top, new Vector2(0f, 1000f), new Vector2(520f, 96f), string.Empty, UiTheme.Accent);
        ShellWidgets.Localize(texts, leaderboard, "Leaderboard/Open");
        leaderboardButton = leaderboard.Button;
        // Occupies exactly the same rectangle as the leaderboard button. Both objects are handed
        // to the window component, and showing them together would draw one over the other.
        var authNotice = UiFactory.Element(window, "AuthNotification", top, new Vector2(0f, 1000f), new Vector2(Width, 96f));
        ShellWidgets.Caption(texts, authNotice, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, 90f), "EndGame/SignInToCompete", UiTheme.TextSmall).Color = UiTheme.TextDim;

        ShellWidgets.Caption(texts, window, "EarnedCaption", top, new Vector2(0f, 1120f), new Vector2(Width, 56f), "EndGame/Earned", UiTheme.TextMedium).FontStyle = FontStyle.Bold;
        var earned = UiFactory.Element(window, "Earned", top, new Vector2(0f, 1190f), new Vector2(Width, 90f));
        // Child sizes are not controlled by the group, so icons and labels keep the sizes set in
        // Earned. Three pairs of 64 + 180 plus five gaps of 24 take 852 of the 900 units; a fourth
        // pair would not fit.
        earned.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 24f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var coins = Earned(earned, "Coins", "bolt", new Color(1f, 0.82f, 0.25f));
        var gems = Earned(earned, "Gems", "gem", new Color(0.36f, 0.78f, 1f));
        var fuel = Earned(earned, "Fuel", "fuel", new Color(0.78f, 0.49f, 1f));

        var bottom = new Vector2(0.5f, 1f);
        var home = ButtonPrefabs.CreateText(window, "Home", bottom, new Vector2(-220f, -50f), new Vector2(400f, 140f), string.Empty);
        ShellWidgets.Localize(texts, home, "EndGame/Home");
        var retry = ButtonPrefabs.CreateText(window, "Retry", bottom, new Vector2(220f, -50f), new Vector2(400f, 140f), string.Empty, UiTheme.ButtonGreen);
        ShellWidgets.Localize(texts, retry, "EndGame/Retry");
        var reward = ShellWidgets.RewardedButton(texts, window, "Reward", bottom, new Vector2(0f, -220f), new Vector2(620f, 140f), "EndGame/RaiseEarnings");
        // Shares the bottom line with Home and Retry and overlaps both: it spans -230 to 230,
        // while they cover -420 to -20 and 20 to 420. It therefore has to be shown as an
        // alternative to them.
        var rewardCancel = ButtonPrefabs.CreateText(window, "RewardCancel", bottom, new Vector2(0f, -50f), new Vector2(460f, 110f), string.Empty);
        ShellWidgets.Localize(texts, rewardCancel, "EndGame/NoThanks");
        // All four start hidden because the two sets of closing buttons collide; whichever set
        // applies must be activated later.
        foreach (var button in new ButtonBase[] { home, retry, reward, rewardCancel })
        {
            button.SceneObject.SetActive(false);
        }

        // The component goes on the canvas object, not on the window rectangle, and receives its
        // references in the initializer before it is attached. The earnings row is also passed as
        // a layout to rebuild, since its children are placed by a layout group.
        return canvas.SceneObject.AddComponent(new EndGameStatisticsWindow
        {
            Canvas = canvas,
            Window = window,
            RewardButton = reward,
            RewardCancelButton = rewardCancel.Button,
            RetryButton = retry,
            HomeButton = home,
            NewHighestWaveNotification = record.SceneObject,
            TierText = tier,
            WaveText = wave,
            HighestWaveText = best,
            KilledByText = killedBy,
            TotalKillsText = total,
            BasicKillsText = basic,
            FastKillsText = fast,
            TankKillsText = tank,
            ShooterKillsText = shooter,
            BossKillsText = bosses,
            HealerKillsText = healer,
            AmplifierKillsText = amplifier,
            BasicHiveKillsText = basicHive,
            FastHiveKillsText = fastHive,
            ShooterHiveKillsText = shooterHive,
            ScoresText = scores,
            CoinsEarnedText = coins,
            GemsEarnedText = gems,
            FuelEarnedText = fuel,
            LeaderboardButton = leaderboard.SceneObject,
            AuthNotification = authNotice.SceneObject,
            CurrencyLayoutsToRebuild = [earned],
        });
    }

    /// <summary>
    /// Builds one kill row and returns the label for its count. The kind names both the element and
    /// the caption key, so "Basic" gives "BasicKills" and "EndGame/Kills/Basic"; a new kind needs a
    /// matching text key.
    /// </summary>
    private static Label Kill(LocalizedTexts texts, RectTransform window, string kind, Vector2 column, int row)
    {
        // Only the column's X is used. Row 0 starts at 510 and row 4 at 510 + 4 * 58 = 742, ending
        // at 794, just above the total at 820; a sixth row would run into it.
        var rect = UiFactory.Element(window, kind + "Kills", new Vector2(0.5f, 0f), new Vector2(column.X, 510f + (row * RowStep)), new Vector2(ColumnWidth, 52f));
        // The caption takes 70% of the column (294) from the left and the value 30% (126) from the
        // right, so they meet without overlapping.
        ShellWidgets.Caption(texts, rect, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(ColumnWidth * 0.7f, 48f), "EndGame/Kills/" + kind, UiTheme.TextSmall, Alignment.MiddleLeft).Color = UiTheme.TextDim;
        return UiFactory.Label(rect, "Value", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(ColumnWidth * 0.3f, 48f), UiTheme.TextSmall, Alignment.MiddleRight);
    }

    /// <summary>
    /// Adds an icon and its amount label as two separate children of the row. The layout group
    /// places children in creation order, so the order of the calls decides the order on screen.
    /// </summary>
    private static Label Earned(RectTransform parent, string name, string icon, Color color)
    {
        var iconRect = parent.CreateChild(name + "Icon");
        iconRect.SizeDelta = new Vector2(64f, 64f);
        UiFactory.AddIcon(iconRect, icon, color);
        var valueRect = parent.CreateChild(name);
        valueRect.SizeDelta = new Vector2(180f, 80f);
        return UiFactory.AddLabel(valueRect, string.Empty, UiTheme.TextLarge, Alignment.MiddleLeft, FontStyle.Bold);
    }
}
