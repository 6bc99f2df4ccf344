using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.UI;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game;

/// <summary>Builds scene 0, the loading scene, as the editor would: camera, light, the crystal and the progress bar.</summary>
public static class LoadingSceneBuilder
{
    public static readonly Color CrystalColor = new(0.35f, 0.85f, 1f);

    public static void Build(Scene scene, IServiceProvider project)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(project);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 1.2f, -6f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.2f, 0f));
        cameraObject.AddComponent(new Camera { ClearMode = CameraClearMode.SolidColor, BackgroundColor = new Color(0.06f, 0.07f, 0.12f) });
        var light = scene.CreateObject("Directional Light");
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0f);
        light.AddComponent(new DirectionalLight());

        var crystal = scene.CreateObject("Crystal");
        crystal.Transform.Position = new Vector3(0f, 1.6f, 0f);
        var gem = crystal.CreateChild("Gem");
        gem.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 4f, MathF.Atan(1f / MathF.Sqrt(2f)));
        gem.Transform.LocalScale = new Vector3(1.3f);
        gem.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cube, Color = CrystalColor, Emissive = CrystalColor.Scaled(0.25f) });

        var canvas = Canvas.Create(scene, "Canvas");
        var bar = canvas.RectTransform.CreateChild("ProgressBar");
        bar.Place(new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(800f, 48f));
        bar.SceneObject.AddComponent(new Image { Color = new Color(0.15f, 0.18f, 0.28f), CornerRadius = 24f });
        var fill = bar.CreateChild("Fill");
        fill.Stretch();
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SceneObject.AddComponent(new Image { Color = CrystalColor, CornerRadius = 24f });
        var label = bar.CreateChild("Progress");
        label.Place(new Vector2(0.5f, 0f), new Vector2(0f, -70f), new Vector2(400f, 80f));
        var text = label.SceneObject.AddComponent(new Label { FontSize = 48f, Alignment = Alignment.MiddleCenter });

        var root = scene.CreateObject(nameof(InitializationScene));
        root.SetActive(false);
        var component = root.AddComponent(new InitializationScene
        {
            privacyPanelPrefab = PrivacyTermsPanel.CreatePrefab(),
            canvas = canvas,
            crystal = crystal.Transform,
            progressBarFill = fill.Transform,
            progressText = text,
        });
        component.Inject(
            project.GetRequiredService<CommonSettings>(),
            project.GetRequiredService<ISettingsStore>(),
            project.GetRequiredService<ProtectedSettingsStore>(),
            project.GetRequiredService<Cryptor>(),
            project.GetRequiredService<CipherSettings>(),
            project.GetRequiredService<GameFolders>());
        root.SetActive(true);
    }
}
