using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.UI.Screens;

/// <summary>The Ultimates tab's layout: one scrolled list between the shell's header and its tab bar, and the unlock window.</summary>
public static class UltimateScreenPrefab
{
    public static UltimateScreen Create(Scene scene, Canvas canvas, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return canvas.SceneObject.AddComponent(new UltimateScreen
        {
            Canvas = canvas,
            Content = LaboratoryScreenPrefab.ScrolledList(canvas.RectTransform),
            UltimateSelectWindow = UltimateItemPrefabs.SelectWindow(scene, texts),
        });
    }
}
