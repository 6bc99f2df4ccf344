/*
 * Assembles the settings window's widget tree in code and returns the SettingsWindow component
 * wired to it. Create makes the modal frame first, then a content column whose vertical layout
 * places the rows in the order they are created, so moving a call moves its row. ToggleRow and
 * SliderRow both build on Row and RowCaption and return just the control, which Create keeps for
 * the component's initializer. Nothing here reads UserSettings, so switches and sliders leave this
 * code with build-time values.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Settings;

/// <summary>
/// Builds the settings window: a column of rows, each a caption on the left and its switch or slider on the
/// right, then the language button, the privacy links and the version; the language popup sits above it.
/// </summary>
public static class SettingsWindowPrefab
{
    public const int SortOrder = 26;

    /// <summary>
    /// Leaves 40 on each side of the 880-wide content column.
    /// </summary>
    private const float Width = 960f;
    private const float RowWidth = 880f;
    /// <summary>
    /// Fourteen rows build on this height, two of them inside the camera block, so raising it by 1
    /// lengthens the column by 14.
    /// </summary>
    private const float RowHeight = 92f;
    private const float SliderWidth = 400f;

    /// <summary>The window opened by <paramref name="openButton"/>; its fixed captions go to <paramref name="texts"/>.</summary>
    public static SettingsWindow Create(Scene scene, LocalizedTexts texts, Button openButton, Button? inGameCameraModeButton)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var window = ShellWidgets.ModalWindow(scene, nameof(SettingsWindow), SortOrder, new Vector2(Width, 1800f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "Settings/Title", 30f, 700f);
        var close = ShellWidgets.CloseButton(window);

        // Starts 130 down, below the title, and ends at 130 + 1640 = 1770, inside the frame's
        // 1800.
        var content = UiFactory.Element(window, "Content", top, new Vector2(0f, 130f), new Vector2(RowWidth, 1640f));
        // The children's heights add up to 1378 and their 13 gaps of 6 to 78, so 1456 of the 1640
        // is used: one more standard row (92 + 6) fits, a second does not.
        content.SceneObject.AddComponent(new VerticalLayoutGroup { Spacing = 6f, ChildAlignment = Alignment.UpperCenter });

        var notifications = ToggleRow(content, texts, "Notifications", "Settings/Notifications");
        var vibrations = ToggleRow(content, texts, "Vibrations", "Settings/Vibrations");
        var sound = SliderRow(content, texts, "Sound", "Settings/SoundVolume", 1f);
        var music = SliderRow(content, texts, "Music", "Settings/MusicVolume", 1f);
        var autoPerformance = ToggleRow(content, texts, "AutoPerformance", "Settings/AutoPerformance");
        var postProcessing = ToggleRow(content, texts, "PostProcessing", "Settings/PostProcessing");
        var damageNumbers = ToggleRow(content, texts, "DamageNumbers", "Settings/DamageNumbers");
        var cameraMode = ToggleRow(content, texts, "CameraMode", "Settings/CameraMode3d");
        // Two rows and the gap between them: 2 * 92 + 6 = 190. The outer column sees the block as
        // one child, so a third camera row would need 288 here.
        var cameraBlock = UiFactory.Element(content, "CameraModeAdditionalSettings", top, Vector2.Zero, new Vector2(RowWidth, (RowHeight * 2f) + 6f));
        // Right alignment turns the narrower rows into indented ones: an 840-wide row in the
        // 880-wide block starts 40 from the left, and its control stays in line with those of the
        // other rows.
        cameraBlock.SceneObject.AddComponent(new VerticalLayoutGroup { Spacing = 6f, ChildAlignment = Alignment.UpperRight });
        var rotationSpeed = SliderRow(cameraBlock, texts, "RotationSpeed", "Settings/CameraRotationSpeed", 1f, indent: 40f);
        var touchRotation = ToggleRow(cameraBlock, texts, "TouchRotation", "Settings/CameraTouchRotation", indent: 40f);
        // The slider ends at 1 while the default JoystickSensitivity in UserSettings is 25, so
        // slider position and stored value are not on the same scale as built.
        var joystickSensitivity = SliderRow(content, texts, "JoystickSensitivity", "Settings/JoystickSensitivity", 1f);
        var joystickMirror = ToggleRow(content, texts, "JoystickMirror", "Settings/JoystickMirror");

        var languageRow = Row(content, "LanguageRow", RowHeight + 20f);
        // The caption is empty because Localize supplies the text from its key; LinkButton works
        // the same way.
        var languageButton = ButtonPrefabs.CreateText(languageRow, "Language", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, RowHeight + 10f), string.Empty, UiTheme.Accent);
        ShellWidgets.Localize(texts, languageButton, "Settings/Language");

        var privacy = Row(content, "PrivacyInfo", RowHeight);
        var third = RowWidth / 3f;
        var privacyButton = LinkButton(privacy, texts, "Privacy", -third, "Settings/Privacy");
        var termsButton = LinkButton(privacy, texts, "Terms", 0f, "Settings/Terms");
        var gdprButton = LinkButton(privacy, texts, "Consent", third, "Settings/Consent");

        var versionRow = Row(content, "Version", 64f);
        var version = UiFactory.Label(versionRow, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RowWidth, 56f), UiTheme.TextSmall);
        version.Color = UiTheme.TextDim;
        var copyRect = UiFactory.Stretched(versionRow, "CopyPrefs");
        // Alpha 0 keeps the version text visible while giving the button a graphic that spans the
        // whole row.
        copyRect.SceneObject.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        var copyButton = copyRect.SceneObject.AddComponent(new Button());

        var language = LanguageSelectWindowPrefab.Create(scene, texts);
        // Added last because the initializer needs the widgets built above, the language popup
        // included. InGameCameraModeToggle is null when the caller passes no such button.
        return canvas.SceneObject.AddComponent(new SettingsWindow
        {
            Canvas = canvas,
            Window = window,
            Content = content,
            CloseButton = close,
            GameShowSettingsButton = openButton,
            NotificationsToggle = notifications,
            VibrationsToggle = vibrations,
            SoundSlider = sound,
            MusicSlider = music,
            AutoPerformanceToggle = autoPerformance,
            PostProcessingToggle = postProcessing,
            DamageNumbersToggle = damageNumbers,
            CameraModeToggle = cameraMode,
            CameraRotationSpeedSlider = rotationSpeed,
            CameraTouchRotationToggle = touchRotation,
            JoystickSensitivitySlider = joystickSensitivity,
            JoystickMirrorToggle = joystickMirror,
            CameraModeAdditionalSettings = cameraBlock.SceneObject,
            InGameCameraModeToggle = inGameCameraModeButton,
            LanguageButton = languageButton,
            LanguageSelectWindowController = language,
            PrivacyInfo = privacy.SceneObject,
            PrivacyButton = privacyButton,
            TermsButton = termsButton,
            GdprButton = gdprButton,
            VersionText = version,
            CopyPrefsButton = copyButton,
        });
    }

    /// <summary>
    /// The position stays zero because the parent's layout group places the row; the indent only
    /// narrows it.
    /// </summary>
    private static RectTransform Row(RectTransform parent, string name, float height, float indent = 0f) =>
        UiFactory.Element(parent, name, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(RowWidth - indent, height));

    /// <summary>
    /// The caption is anchored to the row's left edge, and callers choose the width so that the
    /// text ends before the control on the right.
    /// </summary>
    private static Label RowCaption(RectTransform row, LocalizedTexts texts, string key, float width)
    {
        var caption = ShellWidgets.Caption(texts, row, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, RowHeight - 10f), key, UiTheme.TextMedium, Alignment.MiddleLeft);
        caption.Color = UiTheme.Text;
        return caption;
    }

    /// <summary>
    /// Keeps 180 free for the switch, so the caption is 700 wide, or 660 with an indent of 40.
    /// </summary>
    private static ToggleSwitch ToggleRow(RectTransform parent, LocalizedTexts texts, string name, string key, float indent = 0f)
    {
        var row = Row(parent, name, RowHeight, indent);
        RowCaption(row, texts, key, RowWidth - indent - 180f);
        // The switch starts on whatever is stored; JoystickMirror, for one, defaults to false, so
        // the stored state has to be applied afterwards.
        return ButtonPrefabs.CreateToggleSwitch(row, "Toggle", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), initToggledOn: true);
    }

    /// <summary>
    /// The caption is 880 - 400 - 30 = 450 wide; the bar, inset 10 from the right, begins at 470,
    /// which leaves a gap of 20.
    /// </summary>
    private static Slider SliderRow(RectTransform parent, LocalizedTexts texts, string name, string key, float maxValue, float indent = 0f)
    {
        var row = Row(parent, name, RowHeight, indent);
        RowCaption(row, texts, key, RowWidth - indent - SliderWidth - 30f);
        var rect = UiFactory.Element(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(SliderWidth, 44f));
        UiFactory.AddPanel(rect, UiTheme.BarBack, 22f);
        var fill = UiFactory.Stretched(rect, "Fill", 4f, 4f, 4f, 4f);
        // The 18 is the bar's 22 less the inset of 4. Fill and handle both refuse raycasts, so
        // neither takes the pointer from the bar beneath.
        UiFactory.AddPanel(fill, UiTheme.Accent, 18f, raycastTarget: false);
        var handle = rect.CreateChild("Handle");
        // Anchored to the middle of the bar's left edge; at 60 high against 44, the handle stands
        // out 8 above and below.
        handle.AnchorMin = new Vector2(0f, 0.5f);
        handle.AnchorMax = new Vector2(0f, 0.5f);
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.SizeDelta = new Vector2(60f, 60f);
        handle.SceneObject.AddComponent(new Image { Shape = ImageShape.Ellipse, Color = UiTheme.Text, RaycastTarget = false });
        return rect.SceneObject.AddComponent(new Slider
        {
            FillRect = fill,
            HandleRect = handle,
            MaxValue = maxValue,
            Direction = SliderDirection.LeftToRight,
        });
    }

    /// <summary>
    /// Each button is 880 / 3 - 20, about 273 wide, and the centres lie about 293 apart, so
    /// neighbours are 20 apart.
    /// </summary>
    private static Button LinkButton(RectTransform row, LocalizedTexts texts, string name, float x, string key)
    {
        var button = ButtonPrefabs.CreateText(row, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2((RowWidth / 3f) - 20f, RowHeight - 12f), string.Empty);
        ShellWidgets.Localize(texts, button, key);
        return button.Button;
    }
}
