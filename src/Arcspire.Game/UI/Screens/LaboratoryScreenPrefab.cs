using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Lab;

namespace Arcspire.Game.UI.Screens;

/// <summary>The Laboratory tab's layout: one scrolled list between the shell's header and its tab bar, and the two research windows.</summary>
public static class LaboratoryScreenPrefab
{
    public static LaboratoryScreen Create(Scene scene, Canvas canvas, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var content = ScrolledList(canvas.RectTransform);
        return canvas.SceneObject.AddComponent(new LaboratoryScreen
        {
            Canvas = canvas,
            Content = content,
            ResearchConfirmationWindow = ResearchWindowsPrefab.CreateConfirmation(scene, texts),
            ResearchCancellationWindow = ResearchWindowsPrefab.CreateCancellation(scene, texts),
        });
    }

    /// <summary>A viewport between the header and the tab bar with a vertical list that grows with its children; returns the list.</summary>
    public static RectTransform ScrolledList(RectTransform root)
    {
        var viewport = UiFactory.Stretched(root, "Viewport", 30f, 270f, 30f, 170f);
        viewport.SceneObject.AddComponent(new RectMask());
        var content = UiFactory.VerticalScrollContent(viewport, UiFactory.Rows(new RectOffset(0f, 0f, 10f, 40f), 14f), out _);
        return content;
    }
}
