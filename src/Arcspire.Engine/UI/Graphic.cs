using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>
/// Base of the drawn UI elements (<see cref="Image"/>, <see cref="Label"/>). Needs a <see cref="UI.RectTransform"/> on
/// its object. The drawn colour is <see cref="Color"/> × <see cref="TintColor"/> (set by the control using this
/// graphic as its target) × the alpha of the canvas groups above. A disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    /// <inheritdoc/>

    protected internal override void OnEnable() => RectTransform.NoteCanvasChange(this);

    /// <inheritdoc/>

    protected internal override void OnDisable() => RectTransform.NoteCanvasChange(this);

    /// <summary>Base colour (alpha included).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Shortcut for the alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether pointers hit this graphic (and so its element and the handlers above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour by the state transitions of a <see cref="Selectable"/>; white otherwise.</summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform =>
        _rectTransform ??= SceneObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"'{SceneObject.Name}' has a {GetType().Name} but no RectTransform.");

    /// <summary>The colour to draw with: colour × tint, alpha × canvas-group alpha.</summary>
    public Color DrawColor => GetDrawColor(UiHierarchy.GroupAlpha(SceneObject));

    /// <summary>
    /// <see cref="DrawColor"/> with the canvas-group alpha given, for a renderer that multiplies it down the tree
    /// instead of walking up from every graphic.
    /// </summary>
    public Color GetDrawColor(float groupAlpha)
    {
        var c = Color * TintColor;
        return c.WithAlpha(c.A * groupAlpha);
    }
}
