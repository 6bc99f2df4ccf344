using System.Numerics;
using System.Runtime.InteropServices;
using Arcspire.Engine.UI;
using Rect = Arcspire.Engine.UI.Rect;
using Transform = Arcspire.Engine.Scenes.Transform;

namespace Arcspire.Desktop.Ui;

/// <summary>
/// A world-space canvas' tree as a walk down it last found it, in drawing order: every element's rectangle and frame in
/// canvas units, its group alpha and the graphic it draws. It stands while the canvas' <see cref="Canvas.Changes"/> and
/// each element's local transform and children are as they were, so a frame projects the canvas and draws the graphics
/// without walking the tree again. Activation is counted in the changes by the elements' rectangles (enabled and
/// disabled with their objects); only an element whose rectangle is itself disabled is watched for it. A tree that clips (a mask) or holds another canvas has no plan.
/// </summary>
internal sealed class WorldCanvasPlan
{
    private readonly List<Element> _elements = [];
    private int _changes;

    /// <summary>The frame the plan was last drawn in.</summary>
    public int LastFrame { get; set; }

    /// <summary>Whether the tree could be planned when it was last read.</summary>
    public bool Usable { get; private set; }

    /// <summary>The canvas' <see cref="Canvas.Changes"/> when the tree was last read.</summary>
    public int Changes => _changes;

    /// <summary>The canvas the plan was last read from.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The elements in drawing order (parents before their children).</summary>
    public ReadOnlySpan<Element> Elements => CollectionsMarshal.AsSpan(_elements);

    /// <summary>Whether the tree under <paramref name="canvas"/> is still the one read into the plan.</summary>
    public bool IsCurrent(Canvas canvas)
    {
        if (!Usable || canvas.Changes != _changes || _elements.Count == 0 || _elements[0].Transform != canvas.Transform)
        {
            return false;
        }

        var elements = CollectionsMarshal.AsSpan(_elements);
        for (var i = 0; i < elements.Length; i++)
        {
            ref readonly var element = ref elements[i];
            var t = element.Transform;
            if (element.WatchActive && t.SceneObject.ActiveSelf != element.Active)
            {
                return false;
            }

            if (!element.Walked)
            {
                continue;
            }

            // The canvas' own transform places it in the world, which the projection reads every frame.
            if ((i > 0 && t.LocalChanges != element.LocalChanges) || t.ChildCount != element.ChildCount)
            {
                return false;
            }

            var child = i + 1;
            for (var c = 0; c < element.ChildCount; c++)
            {
                if (t.GetChild(c) != elements[child].Transform)
                {
                    return false;
                }

                child = elements[child].End;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether every planned graphic goes into a <see cref="UiBatch"/> with the shapes' texture, so none is drawn on the
    /// way: plain images (no sprite, no radial fill) and upright one-line bold labels outside input fields, these only
    /// when <paramref name="boldJoinsShapes"/> (the bold face's atlas is the shapes' texture).
    /// </summary>
    public bool BatchesWhole(bool boldJoinsShapes)
    {
        var elements = CollectionsMarshal.AsSpan(_elements);
        for (var i = 0; i < elements.Length; i++)
        {
            ref readonly var element = ref elements[i];
            switch (element.Graphic)
            {
                case null:
                    break;
                case Image { Sprite: null } image when image.FillMethod != ImageFillMethod.Radial:
                    break;
                case Label label when boldJoinsShapes && !element.InInputField:
                    var runs = label.GetLayout(element.Rect.Size).Runs;
                    for (var r = 0; r < runs.Count; r++)
                    {
                        var style = runs[r].Style.FontStyle;
                        if ((style & Engine.UI.FontStyle.Bold) == 0 || (style & Engine.UI.FontStyle.Italic) != 0 || runs[r].Chars.Contains('\n'))
                        {
                            return false;
                        }
                    }

                    break;
                default:
                    return false;
            }
        }

        return true;
    }

    /// <summary>Reads the tree under <paramref name="canvas"/>; false (and no plan) when it clips or holds another canvas.</summary>
    public bool Build(Canvas canvas)
    {
        _elements.Clear();
        Canvas = canvas;
        _changes = canvas.Changes;
        Usable = Add(canvas.Transform, default, default, 1f, isRoot: true);
        if (!Usable)
        {
            _elements.Clear();
        }

        return Usable;
    }

    private bool Add(Transform node, in Rect parentRect, in Matrix3x2 parentToCanvas, float parentAlpha, bool isRoot)
    {
        var index = _elements.Count;
        var obj = node.SceneObject;
        var rt = obj.GetComponent<RectTransform>();
        var element = new Element { Transform = node, Active = obj.ActiveSelf, WatchActive = rt is { Enabled: false } };
        _elements.Add(element);
        if (!element.Active || rt is null)
        {
            element.End = _elements.Count;
            _elements[index] = element;
            return true;
        }

        // As the walk does: group alpha stops at a canvas, and a clipping element or a nested canvas is not planned.
        var canvas = rt.OwnCanvas;
        if ((canvas is not null && !isRoot) || rt.Mask is { Enabled: true } || rt.RectMask is { Enabled: true })
        {
            return false;
        }

        var alpha = canvas is null ? parentAlpha : 1f;
        if (rt.Group is { Enabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        var graphic = alpha > 0f ? rt.Graphic : null;
        UiRenderer.ChildFrame(rt, canvas is not null, parentRect, parentToCanvas, out var rect, out var toCanvas);
        element.Walked = true;
        element.LocalChanges = node.LocalChanges;
        element.ChildCount = node.ChildCount;
        element.Graphic = graphic is { Enabled: true } ? graphic : null;
        element.InInputField = graphic is Label label && UiRenderer.InInputField(label);
        element.Rect = rect;
        element.ToCanvas = toCanvas;
        element.Alpha = alpha;
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (!Add(node.GetChild(i), rect, toCanvas, alpha, isRoot: false))
            {
                return false;
            }
        }

        element.End = _elements.Count;
        _elements[index] = element;
        return true;
    }

    /// <summary>One object of the tree as the walk found it.</summary>
    internal struct Element
    {
        public Transform Transform;

        /// <summary>Its object's own activation.</summary>
        public bool Active;

        /// <summary>Whether its rectangle is disabled, so that no change count sees it activated or deactivated.</summary>
        public bool WatchActive;

        /// <summary>Whether the walk went into it (active, with a rectangle): then its transform and children count.</summary>
        public bool Walked;

        public int LocalChanges;
        public int ChildCount;

        /// <summary>The index after its subtree.</summary>
        public int End;

        /// <summary>The graphic it draws, or null.</summary>
        public Graphic? Graphic;

        public bool InInputField;
        public Rect Rect;
        public Matrix3x2 ToCanvas;
        public float Alpha;
    }
}
