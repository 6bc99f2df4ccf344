/*
 * Assembles the loading scene in code and starts it. Build creates the camera, light, crystal and
 * progress bar first, then hands the parts that change during loading to an InitializationScene
 * component. That component sits on an object kept inactive until the scene has its services and
 * the references are in place, so activation is the last step. The privacy panel is not built with
 * the rest: it is passed along as a Template whose lambda builds the panel on the object it
 * receives.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.UI;

namespace Arcspire.Game;

/// <summary>Builds scene 0, the loading scene, as the editor would: camera, light, the crystal and the progress bar.</summary>
public static class LoadingSceneBuilder
{
    /// <summary>
    /// Shared by the gem and the progress fill, so changing it recolours both.
    /// </summary>
    public static readonly Color CrystalColor = new(0.35f, 0.85f, 1f);

    public static void Build(Scene scene, IServiceProvider project)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(project);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 1.2f, -6f);
        // The target has the same height as the camera, 1.2, so the view is level. The crystal at
        // 1.6 therefore sits a little above the centre of the picture.
        cameraObject.Transform.LookAt(new Vector3(0f, 1.2f, 0f));
        cameraObject.AddComponent(new Camera { ClearMode = CameraClearMode.SolidColor, BackgroundColor = new Color(0.06f, 0.07f, 0.12f) });
        var light = scene.CreateObject("Directional Light");
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0f);
        light.AddComponent(new DirectionalLight());

        var crystal = scene.CreateObject("Crystal");
        crystal.Transform.Position = new Vector3(0f, 1.6f, 0f);
        // The mesh is a child so that its tilt and scale stay apart from the parent.
        // InitializationScene receives the parent's transform, and turning that leaves the tilt
        // set here untouched.
        var gem = crystal.CreateChild("Gem");
        // The pitch is 45 degrees and the roll is atan(1/√2), about 35.3 degrees, which tips the
        // cube off its flat faces so it reads as a gem.
        gem.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 4f, MathF.Atan(1f / MathF.Sqrt(2f)));
        gem.Transform.LocalScale = new Vector3(1.3f);
        gem.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cube, Color = CrystalColor, Emissive = CrystalColor.Scaled(0.25f) });

        var canvas = Canvas.Create(scene, "Canvas");
        var bar = canvas.RectTransform.CreateChild("ProgressBar");
        bar.Place(new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(800f, 48f));
        bar.SceneObject.AddComponent(new Image { Color = new Color(0.15f, 0.18f, 0.28f), CornerRadius = 24f });
        var fill = bar.CreateChild("Fill");
        fill.Stretch();
        // With the pivot on the left edge, scaling the fill horizontally keeps that edge in place
        // and grows the bar to the right. A centred pivot would make it grow both ways.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SceneObject.AddComponent(new Image { Color = CrystalColor, CornerRadius = 24f });
        // The label is a child of the bar and not of the fill, so scaling the fill cannot squash
        // the text.
        var label = bar.CreateChild("Progress");
        label.Place(new Vector2(0.5f, 0f), new Vector2(0f, -70f), new Vector2(400f, 80f));
        var text = label.SceneObject.AddComponent(new Label { FontSize = 48f, Alignment = Alignment.MiddleCenter });

        // Services must be set before the root object is activated below, so that they are there
        // when InitializationScene wakes.
        scene.Services = project;
        var root = scene.CreateObject(nameof(InitializationScene));
        // Deactivated before the component is added, which delays its start until the
        // SetActive(true) at the end of the method.
        root.SetActive(false);
        root.AddComponent(new InitializationScene
        {
            privacyPanelPrefab = PrivacyPanelPrefab(),
            canvas = canvas,
            crystal = crystal.Transform,
            progressBarFill = fill.Transform,
            progressText = text,
        });
        root.SetActive(true);
    }

    /// <summary>The privacy panel: a dimmed screen with the notice, the policy button and the accept button.</summary>
    public static Template PrivacyPanelPrefab() => new(nameof(PrivacyTermsPanel), obj =>
    {
        var root = obj.AddComponent(new RectTransform());
        root.Stretch();
        obj.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.75f) });

        var window = root.CreateChild("Window");
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 900f));
        window.SceneObject.AddComponent(new Image { Color = new Color(0.13f, 0.16f, 0.26f), CornerRadius = 32f });

        var text = window.CreateChild("Text");
        // The 420 inset keeps the notice clear of the buttons. The upper button starts 240 above
        // the bottom edge and is 150 high, so it reaches 390 and 30 remain free.
        text.Stretch(60f, 60f, 60f, 420f);
        text.SceneObject.AddComponent(new Label
        {
            Text = "Privacy and terms\n\nBy playing you accept our privacy policy and terms of use.",
            FontSize = 44f,
            Alignment = Alignment.MiddleCenter,
            Overflow = TextOverflow.Wrap,
        });

        var privacy = Button(window, "PrivacyButton", "Privacy policy", new Vector2(0f, -240f), new Color(0.25f, 0.3f, 0.45f));
        var accept = Button(window, "AcceptButton", "Accept", new Vector2(0f, -60f), new Color(0.2f, 0.7f, 0.35f));
        obj.AddComponent(new PrivacyTermsPanel { AcceptButton = accept, PrivacyButton = privacy, PrivacyLink = Constants.PrivacyPolicyUrl });
    });

    /// <summary>
    /// The button is anchored to the bottom centre of its parent, so a negative y in position moves
    /// it up. With a height of 150, the offsets -60 and -240 used above leave 30 between the two
    /// buttons.
    /// </summary>
    private static Button Button(RectTransform parent, string name, string caption, Vector2 position, Color color)
    {
        var rect = parent.CreateChild(name);
        rect.Place(new Vector2(0.5f, 1f), position, new Vector2(560f, 150f));
        var image = rect.SceneObject.AddComponent(new Image { Color = color, CornerRadius = 24f });
        var button = rect.SceneObject.AddComponent(new Button { TargetGraphic = image });
        var label = rect.CreateChild("Caption");
        label.Stretch();
        // The caption covers the whole button, so it is excluded from raycasts to let presses
        // reach the image underneath, which is the button's target graphic.
        label.SceneObject.AddComponent(new Label { Text = caption, FontSize = 52f, Alignment = Alignment.MiddleCenter, RaycastTarget = false });
        return button;
    }
}
