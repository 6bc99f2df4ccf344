using System.Numerics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.UI.Guide;

/// <summary>
/// One entry of the guide: icon, name and description, with the overlay that hides an enemy not met yet.
/// Spawned with (icon sprite, header text, description text, parent) and returned through its <see cref="Pool"/>.
/// </summary>
public sealed class GuideItem : PoolableBase, IPooledKind<string, string, string, RectTransform>
{
    private const float MinHeight = 200f;
    private const float TextPadding = 36f;

    private static readonly float[] UndiscoveredTextAngles = [-15f, 15f];

    private Color _defaultIconColor = Color.White;
    private Localization? _localization;

    public required RectTransform Root { get; init; }

    public required LayoutElement RootLayout { get; init; }

    public required SceneObject Undiscovered { get; init; }

    public required RectTransform UndiscoveredText { get; init; }

    public required Label UndiscoveredLabel { get; init; }

    public required Image IconImage { get; init; }

    public required Label HeaderText { get; init; }

    public required Label DescriptionText { get; init; }

    public bool IsUndiscovered => Undiscovered.ActiveSelf;

    public void Inject(Localization localization) => _localization = localization;

    public void Init(string icon, string header, string description, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Root.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        IconImage.Sprite = icon;
        HeaderText.Text = header;
        DescriptionText.Text = description;
        SetUndiscovered(false);
        var textHeight = HeaderText.RectTransform.SizeDelta.Y + DescriptionText.GetPreferredHeight(DescriptionText.RectTransform.SizeDelta.X);
        var height = MathF.Max(MinHeight, textHeight + TextPadding);
        DescriptionText.RectTransform.SizeDelta = DescriptionText.RectTransform.SizeDelta with { Y = height - HeaderText.RectTransform.SizeDelta.Y - TextPadding };
        RootLayout.PreferredHeight = height;
        RootLayout.MinHeight = height;
        LayoutRebuilder.ForceRebuild(Root);
    }

    /// <summary>Shows the overlay with its label tilted one way or the other, or hides it with the label straight.</summary>
    public void SetUndiscovered(bool isUndiscovered)
    {
        Undiscovered.SetActive(isUndiscovered);
        if (isUndiscovered && _localization is not null)
        {
            UndiscoveredLabel.Text = _localization.Get("Guide/Undiscovered");
        }

        var angle = isUndiscovered ? UndiscoveredTextAngles[CosmeticRandom.Of(World).Random.Next(UndiscoveredTextAngles.Length)] : 0f;
        UndiscoveredText.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }

    public void SetIconColor(Color color) => IconImage.Color = color;

    void IPooledKind.Reset() => Reset();

    protected override void Awake()
    {
        base.Awake();
        _defaultIconColor = IconImage.Color;
    }

    protected override void OnDisable() => IconImage.Color = _defaultIconColor;

    /// <summary>The pool of guide entries, under the group object "GuideItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<string, string, string, RectTransform, GuideItem>(scene, template, initialSize);
}
