/*
 * Builds the wave panel's element tree under a given parent and returns the component that holds
 * its labels and bar. Create lays out the root, the wave name and the bar, and calls Factor once
 * for each lower corner. The labels from Factor start empty, so the values have to be written
 * later through the returned component.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Hud;

/// <summary>Builds the wave panel: the wave's name over its clock bar, and the enemies' health and damage factors beside it.</summary>
public static class EnemyStatisticsPanelPrefab
{
    public static readonly Vector2 Size = new(720f, 150f);

    public static EnemyStatisticsPanel Create(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var root = UiFactory.Element(parent, nameof(EnemyStatisticsPanel), anchor, position, Size);
        UiFactory.AddPanel(root, UiTheme.Panel, raycastTarget: false);
        var wave = UiFactory.Label(root, "Wave", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(Size.X - 40f, 62f), UiTheme.TextLarge);
        wave.FontStyle = FontStyle.Bold;
        // The bar is 720 - 300 = 420 wide and centred, which leaves 150 on each side for the
        // factor cells.
        var slider = SliderFactory.AddBar(UiFactory.Element(root, "WaveSlider", new Vector2(0.5f, 0f), new Vector2(0f, 78f), new Vector2(Size.X - 300f, 26f)), UiTheme.Accent, UiTheme.BarBack);
        var health = Factor(root, "Health", new Vector2(0f, 1f), "heart", UiTheme.Health);
        var damage = Factor(root, "Damage", new Vector2(1f, 1f), "sword", new Color(1f, 0.55f, 0.35f));
        return root.SceneObject.AddComponent(new EnemyStatisticsPanel
        {
            WaveText = wave,
            WaveSlider = slider,
            HealthText = health,
            DamageText = damage,
        });
    }

    private static Label Factor(RectTransform root, string name, Vector2 anchor, string sprite, Color tint)
    {
        // The inset points inwards from either side: 16 for an anchor on the left half, -16
        // otherwise. Inset and width take 16 + 130 = 146 of the 150 beside the bar, so widening
        // the cell means narrowing the bar.
        var cell = UiFactory.Element(root, name, anchor, new Vector2(anchor.X < 0.5f ? 16f : -16f, -14f), new Vector2(130f, 52f));
        UiFactory.AddIcon(UiFactory.Element(cell, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(42f, 42f)), sprite, tint);
        return UiFactory.AddLabel(UiFactory.Stretched(cell, "Value", 48f, 0f, 0f, 0f), string.Empty, UiTheme.TextSmall, Alignment.MiddleLeft, FontStyle.Bold);
    }
}
