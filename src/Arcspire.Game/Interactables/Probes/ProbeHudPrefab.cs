/*
 * Assembles the possession view once, in code, and hands the pieces that change at run time to one
 * ProbeHudController through HudParts. Create hangs the guns under the camera first, then lays out
 * the HUD layer block by block, and attaches the controller last, when every part it needs exists.
 * Fixed captions are registered in texts with a key, while labels such as the ammunition and the
 * stat values get no key here and are left to the holder of HudParts.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Interactables.Probes.Guns;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// Builds the first-person view: the four guns under the probe camera (bottom right of the view, with the swayer),
/// and on the HUD's probe layer the crosshair, the way back, the ammunition with its reload bar, the beam power, the
/// stat rows and the Tab hint.
/// </summary>
public static class ProbeHudPrefab
{
    /// <summary>
    /// The guns are built and listed in this order, which follows the numbers of ProbeType: Plasma
    /// (1) lands at index 0 and Ray (4) at index 3. Reordering it changes what each index of
    /// HudParts.Guns holds.
    /// </summary>
    private static readonly ProbeType[] Kinds = [ProbeType.Plasma, ProbeType.Cannon, ProbeType.Mortar, ProbeType.Ray];

    public static ProbeHudController Create(SceneObject owner, RectTransform layer, Transform probeCamera, LocalizedTexts texts)
    {
        // The arguments are checked before the first child is created, so a null one leaves no
        // half-built view behind.
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(probeCamera);
        ArgumentNullException.ThrowIfNull(texts);
        var holder = probeCamera.SceneObject.CreateChild("FirstPersonGuns");
        holder.Transform.LocalPosition = new Vector3(0.26f, -0.3f, 1f);
        // ProbePrefabs.Gun builds at the drone's size; the holder halves it for the close view, so
        // a Cannon barrel 0.6 long becomes 0.3.
        holder.Transform.LocalScale = new Vector3(0.5f);
        var swayer = holder.AddComponent(new WeaponSwayer());
        var guns = new List<ProbeGun>(Kinds.Length);
        foreach (var kind in Kinds)
        {
            var gun = ProbePrefabs.Gun(holder, kind);
            // All the guns share the holder's place and start inactive, so none is drawn over
            // another until one is activated.
            gun.SceneObject.SetActive(false);
            guns.Add(gun);
        }

        var crosshairRect = UiFactory.Element(layer, "Crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        var crosshair = UiFactory.AddIcon(crosshairRect, "plus", Color.White.WithAlpha(0.85f));

        var backRect = UiFactory.Element(layer, "Back", Vector2.Zero, new Vector2(30f, 200f), new Vector2(260f, 110f));
        var back = UiFactory.AddButton(backRect, UiTheme.ButtonFace);
        // The label is created empty because its wording belongs to the key given to texts.
        texts.Add(UiFactory.AddLabel(UiFactory.Stretched(backRect, "Text", 10f, 6f, 10f, 6f), string.Empty, UiTheme.TextMedium), "Probes/BackToTower");

        var ammoRect = UiFactory.Element(layer, "Ammo", Vector2.One, new Vector2(-40f, -230f), new Vector2(380f, 150f));
        UiFactory.AddPanel(ammoRect, UiTheme.Panel, raycastTarget: false);
        var barRect = UiFactory.Element(ammoRect, "ReloadBar", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(340f, 18f));
        UiFactory.AddPanel(barRect, UiTheme.BarBack, 9f, raycastTarget: false);
        var bar = UiFactory.AddPanel(UiFactory.Stretched(barRect, "Fill"), UiTheme.Accent, 9f, raycastTarget: false);
        // The fill method makes this panel a gauge: it is passed on as ReloadMask, and the icon
        // below, filled vertically, as ReloadIconMask.
        bar.FillMethod = ImageFillMethod.Horizontal;
        var iconRect = UiFactory.Element(ammoRect, "Icon", new Vector2(0f, 0.5f), new Vector2(20f, -8f), new Vector2(80f, 80f));
        var icon = UiFactory.AddIcon(iconRect, "bolt", UiTheme.Accent);
        icon.FillMethod = ImageFillMethod.Vertical;
        var ammo = UiFactory.Label(ammoRect, "Text", new Vector2(1f, 0.5f), new Vector2(-20f, -8f), new Vector2(250f, 100f), UiTheme.TextLarge, Alignment.MiddleRight);
        ammo.FontStyle = FontStyle.Bold;

        // Shares its corner with the ammunition block. The offsets differ by 170, more than that
        // block's height of 150, so the two do not overlap.
        var beamRect = UiFactory.Element(layer, "BeamPower", Vector2.One, new Vector2(-40f, -400f), new Vector2(380f, 70f));
        var beamText = UiFactory.Label(beamRect, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240f, 60f), UiTheme.TextSmall, Alignment.MiddleLeft);
        texts.Add(beamText, "Probes/BeamPower");
        var beamValue = UiFactory.Label(beamRect, "Value", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(140f, 60f), UiTheme.TextMedium, Alignment.MiddleRight);
        beamValue.FontStyle = FontStyle.Bold;

        var notification = UiFactory.Label(layer, "ReloadNotification", new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(940f, 70f), UiTheme.TextMedium);
        notification.Color = UiTheme.Accent;

        var statsRect = UiFactory.Element(layer, "Stats", new Vector2(0f, 1f), new Vector2(30f, -230f), new Vector2(470f, 6 * 58f));
        var rows = new List<HudParts.StatRow>(6);
        // The row count of 6 also sets the height of the block (6 * 58 = 348), so both must change
        // together.
        for (var i = 0; i < 6; i++)
        {
            // Row i lies i * 58 units from the block's zero anchor, so row 5 is at 290, and rows
            // 54 high leave gaps of 4. The label's 330 and the value's 140 fill the block's width
            // of 470.
            var label = UiFactory.Label(statsRect, "Label" + i, Vector2.Zero, new Vector2(0f, i * 58f), new Vector2(330f, 54f), UiTheme.TextSmall, Alignment.MiddleLeft);
            label.Color = UiTheme.TextDim;
            var value = UiFactory.Label(statsRect, "Value" + i, Vector2.Zero, new Vector2(330f, i * 58f), new Vector2(140f, 54f), UiTheme.TextSmall, Alignment.MiddleRight);
            value.FontStyle = FontStyle.Bold;
            rows.Add(new HudParts.StatRow(label, value));
        }

        var tab = UiFactory.Label(layer, "TabNotification", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(900f, 60f), UiTheme.TextSmall);
        tab.Color = UiTheme.TextDim;
        texts.Add(tab, "Probes/TabNotification");

        return owner.AddComponent(new ProbeHudController
        {
            Parts = new HudParts
            {
                Guns = guns,
                Swayer = swayer,
                Crosshair = crosshair,
                BackButton = back,
                ReloadMask = bar,
                ReloadIconMask = icon,
                AmmoText = ammo,
                BeamPowerText = beamText,
                BeamPowerValueText = beamValue,
                ReloadNotificationText = notification,
                StatRows = rows,
                TabNotification = tab,
            },
        });
    }
}
