/*
 * Builds the booster part of the battle HUD in code and wires it together. Create makes the three
 * HUD buttons, then for each booster takes a common modal frame from Window, adds the content
 * special to it, and attaches a controller to the canvas object with references to its parts and
 * its button. Nothing is injected or started here: the returned controllers still need
 * InjectWindow and then Init, which reads the adverts provider, and the cash and weapon windows
 * have an Inject of their own.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Boosters;

/// <summary>
/// Builds the three booster buttons in a row at the top of the battle HUD and their windows, each on a canvas of its own:
/// the cash prize, the income booster and the random weapon roulette.
/// </summary>
public static class BoosterWindowsPrefab
{
    /// <summary>
    /// The three window canvases share this order.
    /// </summary>
    public const int SortOrder = 22;
    public const float ButtonSize = 120f;
    public const float ButtonSpacing = 40f;

    private static readonly Color CashColor = new(0.3f, 0.8f, 0.4f);
    private static readonly Color IncomeColor = new(1f, 0.75f, 0.2f);
    private static readonly Color WeaponColor = new(0.95f, 0.4f, 0.3f);

    /// <summary>The three windows, built with their HUD buttons in a row under <paramref name="hud"/>, the first at <paramref name="position"/> from the top-left corner.</summary>
    public static (BoosterCashWindowController Cash, BoosterIncomeWindowController Income, BoosterWeaponWindowController Weapon) Create(
        Scene scene, LocalizedTexts texts, RectTransform hud, Vector2 position)
    {
        // One step is 120 + 40 = 160 to the right, so a row starting at x = 20 has its buttons at
        // 20, 180 and 340.
        var step = new Vector2(ButtonSize + ButtonSpacing, 0f);
        // The buttons come before the windows because each controller requires its button when it
        // is constructed.
        var cashButton = Button(hud, texts, "BoosterCash", position, "coin", CashColor, "Boosters/CashPrize/Short");
        var incomeButton = Button(hud, texts, "BoosterIncome", position + step, "upgrade_cash_bonus", IncomeColor, "Boosters/Income/Short");
        var weaponButton = Button(hud, texts, "BoosterWeapon", position + (2f * step), "sword", WeaponColor, "Boosters/RandomWeapon/Short");

        var cashWindow = Window(scene, texts, "BoosterCashWindow", "Boosters/CashPrize/Title", "Boosters/CashPrize/Description", out var cashCanvas, out var cashGet, out var cashCross);
        // Anchor (0.5, 0) is the top centre and y grows downwards. The description in the common
        // frame spans 130 to 280, so starting at 320 leaves a gap of 40.
        var cashRect = UiFactory.Element(cashWindow, "Cash", new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(500f, 140f));
        UiFactory.AddPanel(cashRect, UiTheme.BarBack, 20f, raycastTarget: false);
        UiFactory.AddIcon(UiFactory.Element(cashRect, "Icon", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(100f, 100f)), "coin", CashColor);
        // The icon takes 30 to 130 of the panel's 500 width and the amount 130 to 470, so they
        // meet without overlapping.
        var cashText = UiFactory.Label(cashRect, "Amount", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(340f, 110f), UiTheme.TextLarge, Alignment.MiddleRight);
        cashText.FontStyle = FontStyle.Bold;
        // The controller gets the panel as well as the label, because it rebuilds the panel's
        // layout after changing the text and passes the panel to the currency animation.
        var cash = cashCanvas.SceneObject.AddComponent(new BoosterCashWindowController
        {
            Canvas = cashCanvas,
            Window = cashWindow,
            ButtonOpen = cashButton,
            ButtonGet = cashGet,
            ButtonCross = cashCross,
            CashRect = cashRect,
            CashText = cashText,
        });

        var incomeWindow = Window(scene, texts, "BoosterIncomeWindow", "Boosters/Income/Title", "Boosters/Income/Description", out var incomeCanvas, out var incomeGet, out var incomeCross);
        var incomeIcon = UiFactory.Element(incomeWindow, "Icon", new Vector2(0.5f, 0f), new Vector2(0f, 310f), new Vector2(170f, 170f));
        // A radius of 85 is half of 170, which turns the square into a disc.
        UiFactory.AddPanel(incomeIcon, UiTheme.BarBack, 85f, raycastTarget: false);
        UiFactory.AddIcon(UiFactory.Element(incomeIcon, "Glyph", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f)), "upgrade_cash_bonus", IncomeColor);
        var income = incomeCanvas.SceneObject.AddComponent(new BoosterIncomeWindowController
        {
            Canvas = incomeCanvas,
            Window = incomeWindow,
            ButtonOpen = incomeButton,
            ButtonGet = incomeGet,
            ButtonCross = incomeCross,
        });

        var weaponWindow = Window(scene, texts, "BoosterWeaponWindow", "Boosters/RandomWeapon/Title", "Boosters/RandomWeapon/Description", out var weaponCanvas, out var weaponGet, out var weaponCross);
        var slot = UiFactory.Element(weaponWindow, "Roulette", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(190f, 190f));
        UiFactory.AddPanel(slot, UiTheme.BarBack, 30f, raycastTarget: false);
        // Starts without a sprite; the controller sets it from the shuffled icons and, at the end,
        // from the picked weapon.
        var weaponIcon = UiFactory.AddIcon(UiFactory.Element(slot, "WeaponIcon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f)), null, UiTheme.Text);
        // Sits 10 below the roulette slot, which spans 300 to 490. It takes no text key because
        // the controller writes the question mark and the name itself.
        var weaponName = UiFactory.Label(weaponWindow, "WeaponName", new Vector2(0.5f, 0f), new Vector2(0f, 500f), new Vector2(640f, 70f), UiTheme.TextLarge);
        weaponName.FontStyle = FontStyle.Bold;
        var weapon = weaponCanvas.SceneObject.AddComponent(new BoosterWeaponWindowController
        {
            Canvas = weaponCanvas,
            Window = weaponWindow,
            ButtonOpen = weaponButton,
            ButtonGet = weaponGet,
            ButtonCross = weaponCross,
            WeaponIcon = weaponIcon,
            WeaponNameText = weaponName,
        });
        return (cash, income, weapon);
    }

    /// <summary>
    /// Assembles one round HUD button with its glow, icon, cooldown mask, countdown and caption,
    /// and hands the parts to the component that switches them between ready and cooling down.
    /// </summary>
    private static BoosterWithCooldownButton Button(RectTransform hud, LocalizedTexts texts, string name, Vector2 position, string icon, Color color, string captionKey)
    {
        // The extra 48 of height is the caption's: the face fills the upper 120 and the caption,
        // anchored to the bottom, the rest.
        var root = UiFactory.Element(hud, name, new Vector2(0f, 0f), position, new Vector2(ButtonSize, ButtonSize + 48f));
        // Being 20 larger and shifted up by 10, the glow shows as an even ring of 10 around the
        // face.
        var glow = UiFactory.Element(root, "Glow", new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(ButtonSize + 20f, ButtonSize + 20f));
        UiFactory.AddPanel(glow, color.WithAlpha(0.45f), (ButtonSize + 20f) * 0.5f, raycastTarget: false);
        var face = UiFactory.Element(root, "Button", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        var button = UiFactory.AddButton(face, UiTheme.ButtonFace, ButtonSize * 0.5f);
        var glyph = UiFactory.Element(face, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize * 0.6f, ButtonSize * 0.6f));
        UiFactory.AddIcon(glyph, icon, color);
        var maskRect = UiFactory.Stretched(face, "CooldownMask");
        // Starts empty; the component fills it when the cooldown begins and drains it to zero. The
        // ellipse matches the round face, and without a raycast target the mask takes no clicks
        // from the button beneath.
        var mask = maskRect.SceneObject.AddComponent(new Image
        {
            Color = new Color(0f, 0f, 0f, 0.6f),
            FillMethod = ImageFillMethod.Radial,
            FillOrigin = ImageFillOrigin.Top,
            FillAmount = 0f,
            Shape = ImageShape.Ellipse,
            RaycastTarget = false,
        });
        var countdown = UiFactory.Label(face, "CooldownText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize, ButtonSize * 0.5f), UiTheme.TextMedium);
        countdown.FontStyle = FontStyle.Bold;
        ShellWidgets.Caption(texts, root, "Caption", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ButtonSize + 60f, 48f), captionKey, UiTheme.TextSmall).FontStyle = FontStyle.Bold;
        // The glow serves as Particles, shown only while the button is ready; the icon's object is
        // passed so that it can give way to the countdown.
        return root.SceneObject.AddComponent(new BoosterWithCooldownButton
        {
            Root = root,
            Button = button,
            Icon = glyph.SceneObject,
            Particles = glow.SceneObject,
            CooldownText = countdown,
            CooldownMask = mask,
        });
    }

    /// <summary>
    /// Makes the frame the three windows have in common: title, description, close button and get
    /// button. The canvas and both buttons come back as out parameters because the controllers
    /// require them.
    /// </summary>
    private static RectTransform Window(Scene scene, LocalizedTexts texts, string name, string titleKey, string descriptionKey, out Canvas canvas, out Game.UI.Buttons.ButtonRewarded get, out Button cross)
    {
        var window = ShellWidgets.ModalWindow(scene, name, SortOrder, new Vector2(820f, 880f), out canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, titleKey, 40f, 640f);
        var description = ShellWidgets.Caption(texts, window, "Description", top, new Vector2(0f, 130f), new Vector2(740f, 150f), descriptionKey, UiTheme.TextMedium);
        description.Color = UiTheme.TextDim;
        // Wrapping lets translations of different lengths run over several lines within the 740
        // width.
        description.Overflow = TextOverflow.Wrap;
        cross = ShellWidgets.CloseButton(window);
        // Anchored to the bottom edge, so the negative offset lifts it by 60; in the 880 high
        // window it spans 690 to 820, below the lowest content, the weapon name, which ends at
        // 570.
        get = ShellWidgets.RewardedButton(texts, window, "Get", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(420f, 130f), "Boosters/Get");
        return window;
    }
}
