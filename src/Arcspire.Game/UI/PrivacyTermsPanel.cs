using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;

namespace Arcspire.Game.UI;

/// <summary>The privacy-terms panel of the loading scene: raises <see cref="Accepted"/> when the player accepts.</summary>
public sealed class PrivacyTermsPanel : Component
{
    /// <summary>Raised once per press of the accept button.</summary>
    public event Action? Accepted;

    /// <summary>The accept button.</summary>
    public Button AcceptButton { get; private set; } = null!;

    /// <summary>Accepts the terms, as the accept button does.</summary>
    public void Accept() => Accepted?.Invoke();

    /// <summary>The panel's template: a dimmed screen with the notice, the links' address and an accept button.</summary>
    public static Template CreatePrefab() => new(nameof(PrivacyTermsPanel), obj =>
    {
        var root = obj.AddComponent(new RectTransform());
        root.Stretch();
        obj.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.75f) });

        var window = root.CreateChild("Window");
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 900f));
        window.SceneObject.AddComponent(new Image { Color = new Color(0.13f, 0.16f, 0.26f), CornerRadius = 32f });

        var text = window.CreateChild("Text");
        text.Stretch(60f, 60f, 60f, 260f);
        text.SceneObject.AddComponent(new Label
        {
            Text = "Privacy and terms\n\nBy playing you accept our privacy policy and terms of use:\n" + Constants.PrivacyPolicyUrl,
            FontSize = 44f,
            Alignment = Alignment.MiddleCenter,
            Overflow = TextOverflow.Wrap,
        });

        var button = window.CreateChild("AcceptButton");
        button.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(520f, 150f));
        var buttonImage = button.SceneObject.AddComponent(new Image { Color = new Color(0.2f, 0.7f, 0.35f), CornerRadius = 24f });
        var accept = button.SceneObject.AddComponent(new Button { TargetGraphic = buttonImage });
        var caption = button.CreateChild("Caption");
        caption.Stretch();
        caption.SceneObject.AddComponent(new Label { Text = "Accept", FontSize = 56f, Alignment = Alignment.MiddleCenter, RaycastTarget = false });

        var panel = obj.AddComponent(new PrivacyTermsPanel { AcceptButton = accept });
        accept.OnClick.AddListener(panel.Accept);
    });
}
