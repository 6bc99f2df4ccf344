using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Desktop.Ui;

/// <summary>Keeps a canvas's width/height match right for the window's shape (landscape matches the height).</summary>
internal sealed class UiDemoScaler : Component
{
    protected override void Update()
    {
        var canvas = SceneObject.GetComponent<Canvas>()!;
        var size = canvas.ScreenSize;
        canvas.MatchWidthOrHeight = size.X > size.Y ? 1f : size.X / size.Y >= 0.55f ? 0.75f : 0f;
    }
}
