using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>What <see cref="ShellWidgets.OpenButton"/> builds: the root a caption hangs on, the glow behind the button, the button and its rect.</summary>
public readonly record struct OpenButtonParts(RectTransform Root, SceneObject Glow, RectTransform ButtonRect, Button Button);
