using Arcspire.Engine.Rendering;

namespace Arcspire.Game.UI;

/// <summary>The look the interface's prefabs share: colours and text sizes in canvas units (1080 × 1920 reference).</summary>
public static class UiTheme
{
    public static readonly Color Panel = new(0.07f, 0.09f, 0.14f, 0.86f);

    public static readonly Color PanelLight = new(0.14f, 0.17f, 0.25f, 0.95f);

    public static readonly Color Accent = new(0.27f, 0.62f, 1f);

    public static readonly Color ButtonFace = new(0.2f, 0.26f, 0.38f);

    public static readonly Color ButtonGreen = new(0.18f, 0.6f, 0.32f);

    public static readonly Color Text = new(0.95f, 0.96f, 1f);

    public static readonly Color TextDim = new(0.66f, 0.7f, 0.8f);

    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);

    public static readonly Color Health = new(0.86f, 0.25f, 0.3f);

    public static readonly Color BarBack = new(0.03f, 0.04f, 0.07f, 0.9f);

    public const float TextLarge = 52f;

    public const float TextMedium = 40f;

    public const float TextSmall = 32f;

    /// <summary>The least size a text may shrink to: 11 pixels on the smallest supported window (400x700).</summary>
    public const float TextMinimum = 31f;

    public const float CornerRadius = 18f;
}
