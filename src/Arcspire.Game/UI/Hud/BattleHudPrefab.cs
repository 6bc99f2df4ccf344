using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.GameMenu;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.UI.Hud;

/// <summary>
/// Lays the battle HUD's panels out over a full-screen layer (canvas units, 1920 high in both orientations): the wave
/// panel at the top under the currency bar, the battle menu in the top-right corner, the upgrades panel along the
/// bottom centre and, on its top edge, the tower block and the attack-priority menu on the left and the speed
/// panel on the right. The layer starts hidden; the battle HUD shows it when it opens.
/// </summary>
public static class BattleHudPrefab
{
    public const float UpgradesListHeight = 640f;
    public const float WavePanelTop = 130f;

    /// <summary>The battle menu's children: exit, shop, cards, laboratory.</summary>
    public static readonly IReadOnlyList<string> MenuIcons = ["close", "coin", "star", "bolt"];

    public static BattleHud Create(RectTransform parent, string pauseSprite, ProbesCameraViewButtonsController? probesButton)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiFactory.Stretched(parent, nameof(BattleHud));
        var texts = root.SceneObject.AddComponent(new LocalizedTexts());
        var bottom = new Vector2(0.5f, 1f);
        var halfWidth = UpgradesListPrefab.Width * 0.5f;
        var aboveList = -UpgradesListHeight - 16f;

        var enemies = EnemyStatisticsPanelPrefab.Create(root, new Vector2(0.5f, 0f), new Vector2(0f, WavePanelTop));
        var menu = GameMenuPrefab.Create(root, new Vector2(1f, 0f), new Vector2(-30f, WavePanelTop), MenuIcons);

        var player = PlayerStatisticsPanelPrefab.Create(root, bottom, new Vector2(-halfWidth + (PlayerStatisticsPanelPrefab.Size.X * 0.5f), aboveList));
        var attackPriority = AttackPriorityPrefab.Create(root, bottom, new Vector2(-halfWidth + (AttackPriorityPrefab.ButtonSize * 0.5f), aboveList - PlayerStatisticsPanelPrefab.Size.Y - 16f), texts);
        var time = TimeControlPanelPrefab.Create(root, bottom, new Vector2(halfWidth - (TimeControlPanelPrefab.Size.X * 0.5f), aboveList), pauseSprite, string.Empty);
        texts.Add("Game/Paused", time.SetGamePausedText);
        if (probesButton is not null)
        {
            probesButton.Root.SetParent(root);
            probesButton.Root.Place(bottom, new Vector2(halfWidth - (ProbeButtonsPrefab.ButtonSize * 0.5f), aboveList - TimeControlPanelPrefab.Size.Y - 70f), new Vector2(ProbeButtonsPrefab.ButtonSize, ProbeButtonsPrefab.ButtonSize));
        }

        var upgrades = UpgradesListPrefab.Create(root, UpgradesListHeight, texts, attackPriority, probesButton);

        root.SceneObject.SetActive(false);
        return new BattleHud
        {
            Root = root,
            Texts = texts,
            UpgradesList = upgrades,
            PlayerStatisticsPanel = player,
            EnemyStatisticsPanel = enemies,
            TimeControlPanel = time,
            AttackPriorityController = attackPriority,
            GameMenuButtonsController = menu,
        };
    }
}
