using Arcspire.Engine.UI;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.GameMenu;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.UI.Hud;

/// <summary>
/// The battle HUD's own panels (the currency bar apart): the upgrades panel, the tower and wave panels, the speed
/// panel, the attack-priority menu and the battle menu, with their fixed captions. The battle HUD's screen manager
/// shows <see cref="Root"/> and calls each panel's Init and Dispose in its own order. Built by
/// <see cref="BattleHudPrefab"/>.
/// </summary>
public sealed class BattleHud
{
    public required RectTransform Root { get; init; }

    public required LocalizedTexts Texts { get; init; }

    public required UpgradesList UpgradesList { get; init; }

    public required PlayerStatisticsPanel PlayerStatisticsPanel { get; init; }

    public required EnemyStatisticsPanel EnemyStatisticsPanel { get; init; }

    public required TimeControlPanel TimeControlPanel { get; init; }

    public required AttackPriorityController AttackPriorityController { get; init; }

    public required GameMenuButtonsController GameMenuButtonsController { get; init; }
}
