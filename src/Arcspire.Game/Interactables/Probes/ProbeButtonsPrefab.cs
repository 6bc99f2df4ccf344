/*
 * Assembles the possession button in code on a root the caller supplies. Create sizes that root,
 * adds its own icon and label, then builds ProbesManager.ProbesCountMax child buttons in one loop.
 * The finished parts are handed to a ProbesCameraViewButtonsController on the same root, which is
 * returned. Children start without a probe; ProbeCameraViewButton.Init fills them in later.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Builds the possession button: a round button with its label and four children that fan out above it.</summary>
public static class ProbeButtonsPrefab
{
    public const float ButtonSize = 130f;
    private const float ChildSpacing = 120f;

    public static ProbesCameraViewButtonsController Create(RectTransform root, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(texts);
        root.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        var button = UiFactory.AddButton(root, UiTheme.Accent, ButtonSize * 0.5f);
        var iconRect = UiFactory.Element(root, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize * 0.6f, ButtonSize * 0.6f));
        var icon = UiFactory.AddIcon(iconRect, "plus", Color.White);
        var text = UiFactory.Label(root, "Text", new Vector2(0.5f, 1f), new Vector2(0f, 46f), new Vector2(260f, 44f), UiTheme.TextSmall);
        texts.Add(text, "Probes/Possess");
        var children = new List<ProbeCameraViewButton>(ProbesManager.ProbesCountMax);
        for (var i = 0; i < ProbesManager.ProbesCountMax; i++)
        {
            var child = root.CreateChild("Child" + i);
            child.AnchorMin = child.AnchorMax = new Vector2(1f, 0f);
            child.Pivot = new Vector2(1f, 1f);
            // The offset steps by ChildSpacing: children 0, 1 and 2 get y = -10, -130 and -250.
            // With a height of 106 that leaves a gap of 14 between neighbours. It must be set
            // before the component is added, because ProbeCameraViewButton.Awake records it as the
            // shown position.
            child.AnchoredPosition = new Vector2(0f, -(i * ChildSpacing) - 10f);
            child.SizeDelta = new Vector2(320f, 106f);
            var face = UiFactory.AddPanel(child, UiTheme.PanelLight, 53f);
            var childButton = child.SceneObject.AddComponent(new Button());
            var childIcon = UiFactory.AddIcon(UiFactory.Element(child, "Icon", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(78f, 78f)), null, Color.White);
            var childText = UiFactory.Label(child, "Text", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(210f, 80f), UiTheme.TextSmall, Alignment.MiddleLeft);
            // The first Show starts its fade from the background's current alpha, so this zero
            // makes it begin transparent.
            face.SetAlpha(0f);
            children.Add(child.SceneObject.AddComponent(new ProbeCameraViewButton { Rect = child, Button = childButton, Background = face, Icon = childIcon, Text = childText }));
        }

        return root.SceneObject.AddComponent(new ProbesCameraViewButtonsController { Root = root, Button = button, Text = text, Children = children, Icon = icon });
    }
}
