/*
 * Maps sprite names to drawing delegates and runs the matching one on request. The constructor
 * fills the table once, partly through the Add methods, and Draw looks a name up, sets the shared
 * pixel scale and calls the delegate with a box and a colour. Simple icons are static methods that
 * place their parts at fractions of the box through IconPainter, while Layered and Badged combine
 * two such delegates into a new one, so composites can nest. Parts are painted back to front, so
 * the order of calls inside an icon decides what stays visible. Positions scale with each side of
 * the box but radii and stroke widths with the smaller side, so the joins between parts are worked
 * out for a square box.
 */
using System.Numerics;
using Arcspire.Engine.Diagnostics;
using Raylib_cs;
using static Arcspire.Desktop.Ui.IconPainter;

namespace Arcspire.Desktop.Ui;

/// <summary>
/// The procedural icons that sprite names resolve to: vector shapes drawn in the image's box with its colour.
/// An unknown name draws a magenta box with a cross and is reported once.
/// </summary>
internal sealed class IconRegistry
{
    /// <summary>
    /// Lookup ignores case, so "Coin" and "coin" reach the same delegate, and two keys that differ
    /// only in case would be one entry.
    /// </summary>
    private readonly Dictionary<string, Action<Rectangle, Color>> _icons = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Unknown names already warned about, kept for the life of the registry. Comparison here is
    /// case-sensitive, so "foo" and "Foo" get one warning apiece.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>
    /// Builds the whole table up front, so the closures made by Layered and Badged are created once
    /// here and not on each draw. Entries are set through the indexer: a name assigned a second
    /// time replaces the earlier icon without an error, so check that a new key is not already
    /// taken.
    /// </summary>
    public IconRegistry()
    {
        _icons["coin"] = Coin;
        _icons["gem"] = Gem;
        _icons["fuel"] = Fuel;
        _icons["heart"] = Heart;
        _icons["sword"] = Sword;
        _icons["shield"] = Shield;
        _icons["star"] = Star;
        _icons["lock"] = Lock;
        _icons["gear"] = Gear;
        _icons["play"] = Play;
        _icons["pause"] = Pause;
        _icons["close"] = Close;
        _icons["arrow"] = Arrow;
        _icons["plus"] = Plus;
        _icons["minus"] = Minus;
        _icons["check"] = Check;
        _icons["bolt"] = Bolt;
        _icons["clock"] = Clock;
        _icons["info"] = Info;
        _icons["gift"] = IconGlyphs.Chest;
        _icons["trophy"] = IconGlyphs.Trophy;
        _icons["book"] = IconGlyphs.Book;
        _icons["tutorial_hand_up"] = IconGlyphs.HandUp;
        _icons["tutorial_hand_down"] = IconGlyphs.HandDown;

        // These names point at the same methods as the short ones above, so a change to Play,
        // Pause or Info shows under both names.
        _icons["icon_play"] = Play;
        _icons["icon_pause"] = Pause;
        _icons["icon_info"] = Info;
        _icons["icon_health"] = IconGlyphs.Cross;
        _icons["icon_ads"] = IconGlyphs.Screen;
        _icons["icon_ads_waiting"] = IconGlyphs.ScreenWaiting;
        _icons["icon_difficulty"] = IconGlyphs.Skull;

        _icons["icon_enemy_basic"] = IconGlyphs.Ball;
        _icons["icon_enemy_fast"] = IconGlyphs.Dart;
        _icons["icon_enemy_shooter"] = IconGlyphs.Diamond;
        _icons["icon_enemy_tank"] = IconGlyphs.Square;
        _icons["icon_enemy_healer"] = IconGlyphs.Cross;
        _icons["icon_enemy_amplifier"] = IconGlyphs.Hexagon;
        // The second argument is painted over the first, so swapping the two would change which
        // shape is hidden.
        _icons["icon_enemy_basicHive"] = Layered(IconGlyphs.Ball, IconGlyphs.Cells);
        _icons["icon_enemy_fastHive"] = Layered(IconGlyphs.Dart, IconGlyphs.Cells);
        _icons["icon_enemy_shooterHive"] = Layered(IconGlyphs.Diamond, IconGlyphs.Cells);
        _icons["icon_enemy_bossTurtle"] = Layered(IconGlyphs.Shell, IconGlyphs.Crown);
        // Layered takes two shapes, so three need nesting: the inner call paints the hexagon and
        // then the cells, and the crown goes on last, over both.
        _icons["icon_enemy_bossHive"] = Layered(Layered(IconGlyphs.Hexagon, IconGlyphs.Cells), IconGlyphs.Crown);
        _icons["icon_enemy_bossAmoeba"] = Layered(IconGlyphs.Blob, IconGlyphs.Crown);

        // Accent for the badges of this group. Only its red, green and blue are used, because
        // Badged takes the alpha from the image's colour at draw time.
        var curse = new Color(200, 200, 210, 255);
        _icons["icon_curse_hercules"] = Badged(Heart, IconGlyphs.Skull, curse);
        _icons["icon_curse_ares"] = Badged(Sword, IconGlyphs.Skull, curse);
        _icons["icon_curse_hermes"] = Badged(Bolt, IconGlyphs.Skull, curse);
        _icons["icon_curse_hades"] = Badged(IconGlyphs.Crown, IconGlyphs.Skull, curse);

        AddUpgradeIcons();
        AddCardIcons();
        AddUltimateIcons();
        AddProbeIcons();
    }

    /// <summary>The known names.</summary>
    public IEnumerable<string> Names => _icons.Keys;

    /// <summary>Whether <paramref name="name"/> is a known icon.</summary>
    public bool Contains(string name) => _icons.ContainsKey(name);

    /// <summary>
    /// Draws the icon <paramref name="name"/> into <paramref name="box"/>, whose units cover
    /// <paramref name="pixelsPerUnit"/> pixels on screen (which sets how finely round shapes are drawn).
    /// </summary>
    public void Draw(string name, Rectangle box, Color color, float pixelsPerUnit)
    {
        // Must come before any drawing, the placeholder included: the round shapes read this
        // static value to choose their segment count. It stays in force after the call, so a scale
        // left over from another icon would give circles that are too coarse or needlessly fine.
        IconPainter.PixelsPerUnit = pixelsPerUnit;
        if (_icons.TryGetValue(name, out var draw))
        {
            draw(box, color);
            return;
        }

        // Add returns true only the first time a name is stored, so an unknown sprite drawn every
        // frame logs one line and not one per frame. The placeholder below is still drawn each
        // time.
        if (_reported.Add(name))
        {
            Log.Warning($"Unknown sprite '{name}'; drawing a placeholder.");
        }

        Placeholder(box);
    }

    /// <summary>
    /// Registers the upgrade icons in three groups told apart by badge accent. The main shape takes
    /// its colour from the image when drawn, whereas the accent is fixed here and captured by the
    /// closure.
    /// </summary>
    private void AddUpgradeIcons()
    {
        var attack = new Color(255, 120, 96, 255);
        var defense = new Color(96, 214, 150, 255);
        var utils = new Color(255, 210, 70, 255);

        _icons["upgrade_damage"] = Badged(Sword, Plus, attack);
        _icons["upgrade_attack_speed"] = Badged(Sword, Bolt, attack);
        _icons["upgrade_critical_chance"] = Badged(Star, IconGlyphs.Dice, attack);
        _icons["upgrade_critical_factor"] = Badged(Star, Sword, attack);
        _icons["upgrade_attack_range"] = Badged(IconGlyphs.Target, Arrow, attack);
        _icons["upgrade_damage_per_meter"] = Badged(Arrow, Sword, attack);
        _icons["upgrade_multishot_chance"] = Badged(IconGlyphs.Triple, IconGlyphs.Dice, attack);
        _icons["upgrade_multishot_targets"] = Badged(IconGlyphs.Triple, Plus, attack);
        _icons["upgrade_rapid_fire_chance"] = Badged(Bolt, IconGlyphs.Dice, attack);
        _icons["upgrade_rapid_fire_duration"] = Badged(Bolt, Clock, attack);
        _icons["upgrade_bounce_shot_chance"] = Badged(IconGlyphs.Bounce, IconGlyphs.Dice, attack);
        _icons["upgrade_bounce_shot_targets"] = Badged(IconGlyphs.Bounce, Plus, attack);
        _icons["upgrade_bounce_shot_range"] = Badged(IconGlyphs.Bounce, Arrow, attack);

        _icons["upgrade_health"] = Badged(Heart, Plus, defense);
        _icons["upgrade_health_regen"] = Badged(Heart, Clock, defense);
        _icons["upgrade_defense_percent"] = Badged(Shield, IconGlyphs.Percent, defense);
        _icons["upgrade_defense_absolute"] = Badged(Shield, Plus, defense);
        _icons["upgrade_thorn_damage"] = Badged(Shield, Sword, defense);
        _icons["upgrade_life_steal"] = Badged(Heart, Sword, defense);
        _icons["upgrade_knock_back_chance"] = Badged(Arrow, IconGlyphs.Dice, defense);
        _icons["upgrade_knock_back_force"] = Badged(Arrow, Bolt, defense);
        _icons["upgrade_orb_speed"] = Badged(IconGlyphs.Orb, Bolt, defense);
        _icons["upgrade_orb_count"] = Badged(IconGlyphs.Orb, Plus, defense);
        _icons["upgrade_shockwave_size"] = Badged(IconGlyphs.Wave, Arrow, defense);
        _icons["upgrade_shockwave_frequency"] = Badged(IconGlyphs.Wave, Clock, defense);
        _icons["upgrade_land_mine_chance"] = Badged(IconGlyphs.Mine, IconGlyphs.Dice, defense);
        _icons["upgrade_land_mine_damage"] = Badged(IconGlyphs.Mine, Sword, defense);
        _icons["upgrade_land_mine_radius"] = Badged(IconGlyphs.Mine, IconGlyphs.Target, defense);
        _icons["upgrade_death_defy"] = Badged(Shield, Heart, defense);

        _icons["upgrade_cash_bonus"] = Badged(Coin, Plus, utils);
        _icons["upgrade_cash_per_wave"] = Badged(Coin, Clock, utils);
        _icons["upgrade_coins_kill_bonus"] = Badged(Bolt, Sword, utils);
        _icons["upgrade_coins_per_wave"] = Badged(Bolt, Clock, utils);
        _icons["upgrade_free_attack_upgrade"] = Badged(Check, Sword, utils);
        _icons["upgrade_free_defense_upgrade"] = Badged(Check, Shield, utils);
        _icons["upgrade_free_utility_upgrade"] = Badged(Check, Coin, utils);
        _icons["upgrade_interest_per_wave"] = Badged(Coin, IconGlyphs.Percent, utils);
        _icons["upgrade_recovery_amount"] = Badged(IconGlyphs.Cross, Plus, utils);
        _icons["upgrade_max_recovery"] = Badged(IconGlyphs.Cross, Star, utils);
        _icons["upgrade_package_chance"] = Badged(IconGlyphs.Chest, IconGlyphs.Dice, utils);
    }

    /// <summary>
    /// Registers the card icons with one accent per group. Several use the same pair of shapes as
    /// an upgrade, such as sword and plus for both card_damage and upgrade_damage, so there the
    /// accent is the only difference in the drawing.
    /// </summary>
    private void AddCardIcons()
    {
        var regular = new Color(143, 211, 255, 255);
        var rare = new Color(194, 124, 255, 255);
        var epic = new Color(255, 179, 71, 255);

        _icons["card_damage"] = Badged(Sword, Plus, regular);
        _icons["card_attack_rate"] = Badged(Sword, Bolt, regular);
        _icons["card_health"] = Badged(Heart, Plus, regular);
        _icons["card_health_regen"] = Badged(Heart, Clock, regular);
        _icons["card_range"] = Badged(IconGlyphs.Target, Arrow, regular);
        _icons["card_cash_bonus"] = Badged(Coin, Plus, regular);
        _icons["card_coins_kill_bonus"] = Badged(Bolt, Sword, regular);
        _icons["card_critical_chance"] = Badged(Star, IconGlyphs.Dice, regular);
        _icons["card_defense_percent"] = Badged(Shield, IconGlyphs.Percent, regular);

        _icons["card_free_upgrade"] = Badged(Check, Plus, rare);
        _icons["card_slow_aura"] = Badged(IconGlyphs.Wave, Clock, rare);
        _icons["card_enemy_balance"] = Badged(IconGlyphs.Skull, Coin, rare);
        _icons["card_critical_coins"] = Badged(Star, Bolt, rare);
        _icons["card_wave_skip"] = Badged(IconGlyphs.Wave, Arrow, rare);
        _icons["card_inner_orb"] = Badged(IconGlyphs.Orb, Bolt, rare);

        _icons["card_plasma_cannon"] = Badged(IconGlyphs.Target, Bolt, epic);
        _icons["card_death_ray"] = Badged(Bolt, IconGlyphs.Skull, epic);
        _icons["card_binding_net"] = Badged(IconGlyphs.Cells, IconGlyphs.Target, epic);
        _icons["card_super_tower"] = Badged(IconGlyphs.Crown, Sword, epic);
        _icons["card_second_wind"] = Badged(Heart, Shield, epic);
        _icons["card_demon_mode"] = Badged(IconGlyphs.Skull, Sword, epic);
    }

    /// <summary>
    /// Here the accents are given per icon and not per group, so a new entry needs its own colour.
    /// </summary>
    private void AddUltimateIcons()
    {
        _icons["ultimate_chain_lightning"] = Badged(Bolt, IconGlyphs.Triple, new Color(150, 170, 255, 255));
        _icons["ultimate_smart_missiles"] = Badged(Arrow, IconGlyphs.Target, new Color(255, 150, 60, 255));
        _icons["ultimate_death_wave"] = Badged(IconGlyphs.Wave, IconGlyphs.Skull, new Color(240, 80, 90, 255));
        _icons["ultimate_golden_tower"] = Badged(IconGlyphs.Crown, Coin, new Color(255, 205, 60, 255));
        _icons["ultimate_poison_swamp"] = Badged(IconGlyphs.Blob, IconGlyphs.Skull, new Color(120, 220, 90, 255));
    }

    /// <summary>One shape drawn over another, both in the image's colour.</summary>
    private static Action<Rectangle, Color> Layered(Action<Rectangle, Color> under, Action<Rectangle, Color> over) => (box, color) =>
    {
        // Both shapes get the same full box, and the order matters: whatever "over" covers hides
        // "under".
        under(box, color);
        over(box, color);
    };

    /// <summary>
    /// The first four entries are bare shapes that receive the full box and a single colour. The
    /// rest are badged, and pairs such as probe_upgrade_reload and reward_reload share their shapes
    /// and differ only by accent.
    /// </summary>
    private void AddProbeIcons()
    {
        var probe = new Color(120, 220, 255, 255);
        var reward = new Color(255, 190, 80, 255);

        _icons["probe_plasma"] = IconGlyphs.Ball;
        _icons["probe_cannon"] = IconGlyphs.Square;
        _icons["probe_mortar"] = IconGlyphs.Hexagon;
        _icons["probe_ray"] = IconGlyphs.Diamond;
        _icons["probe_upgrade_damage"] = Badged(Sword, Plus, probe);
        _icons["probe_upgrade_ammo"] = Badged(IconGlyphs.Triple, Plus, probe);
        _icons["probe_upgrade_reload"] = Badged(Clock, Arrow, probe);
        _icons["probe_upgrade_attack_speed"] = Badged(Sword, Bolt, probe);
        _icons["reward_damage"] = Badged(Sword, Plus, reward);
        _icons["reward_attack_speed"] = Badged(Sword, Bolt, reward);
        _icons["reward_ammo"] = Badged(IconGlyphs.Triple, Plus, reward);
        _icons["reward_reload"] = Badged(Clock, Arrow, reward);
        _icons["reward_aoe"] = Badged(IconGlyphs.Wave, Plus, reward);
        _icons["reward_multishot"] = Badged(IconGlyphs.Triple, IconGlyphs.Dice, reward);
        _icons["reward_beam_decay"] = Badged(Bolt, Minus, reward);
        _icons["reward_beam_power"] = Badged(Bolt, Plus, reward);
        _icons["reward_critical"] = Badged(Star, IconGlyphs.Dice, reward);
        _icons["reward_ricochet"] = Badged(IconGlyphs.Bounce, IconGlyphs.Dice, reward);
        _icons["reward_knockback"] = Badged(Arrow, IconGlyphs.Dice, reward);
        _icons["reward_stun"] = Badged(IconGlyphs.Target, IconGlyphs.Dice, reward);
    }

    /// <summary>
    /// A main shape in the image's colour with a small badge in the lower right corner in <paramref name="accent"/>
    /// (faded with the image), on a dark disc so it reads over the main shape.
    /// </summary>
    private static Action<Rectangle, Color> Badged(Action<Rectangle, Color> main, Action<Rectangle, Color> badge, Color accent) => (box, color) =>
    {
        // The main shape shrinks towards the top left to make room for the badge. In a box 100
        // wide it gets 0 to 82 and the badge corner 50 to 100, so they overlap from 50 to 82,
        // which is why the disc has to be painted between them.
        var mainBox = new Rectangle(box.X, box.Y, box.Width * 0.82f, box.Height * 0.82f);
        main(mainBox, color);
        var corner = new Rectangle(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f), box.Width * 0.5f, box.Height * 0.5f);
        // The disc fills the corner box: for a 100 by 100 icon its centre is (75, 75) and its
        // radius 25. Its alpha is the image's, so it fades together with the main shape.
        Circle(corner, 0.5f, 0.5f, 0.5f, new Color((byte)20, (byte)24, (byte)32, color.A));
        // The margin of 0.16 on both sides leaves 0.68 for the badge. In a 100 by 100 icon that is
        // a square from 58 to 92, whose half diagonal is about 24, just under the disc's radius of
        // 25, so the badge's box lies wholly on the dark disc.
        var inner = new Rectangle(corner.X + (corner.Width * 0.16f), corner.Y + (corner.Height * 0.16f), corner.Width * 0.68f, corner.Height * 0.68f);
        badge(inner, new Color(accent.R, accent.G, accent.B, color.A));
    };

    /// <summary>
    /// Takes no colour, so an unknown sprite shows at full strength even where the image itself is
    /// tinted or faded.
    /// </summary>
    private static void Placeholder(Rectangle box)
    {
        var magenta = new Color(255, 0, 255, 255);
        Raylib.DrawRectangleRec(box, magenta);
        Stroke(box, 0.15f, 0.15f, 0.85f, 0.85f, 0.1f, Color.Black);
        Stroke(box, 0.85f, 0.15f, 0.15f, 0.85f, 0.1f, Color.Black);
    }

    /// <summary>
    /// Paints from the outside in: the darker disc stays visible only as a rim between radii 0.38
    /// and 0.46, and the ring and the centre bar must follow the lighter disc or it would cover
    /// them.
    /// </summary>
    private static void Coin(Rectangle b, Color c)
    {
        Circle(b, 0.5f, 0.5f, 0.46f, Shade(c, 0.7f));
        Circle(b, 0.5f, 0.5f, 0.38f, c);
        Ring(b, 0.5f, 0.5f, 0.26f, 0.31f, 0f, 360f, Shade(c, 0.75f));
        Box(b, 0.44f, 0.33f, 0.56f, 0.67f, 0.5f, Shade(c, 0.75f));
    }

    private static void Gem(Rectangle b, Color c)
    {
        // Convex fans out from the first point, so the corners have to follow the outline in
        // order. The lower edge at y 0.38 is also the top of the triangles below, which keeps the
        // two halves joined.
        Span<Vector2> top = [At(b, 0.2f, 0.38f), At(b, 0.32f, 0.16f), At(b, 0.68f, 0.16f), At(b, 0.8f, 0.38f)];
        Convex(top, Shade(c, 1f));
        Triangle(At(b, 0.2f, 0.38f), At(b, 0.8f, 0.38f), At(b, 0.5f, 0.88f), Shade(c, 0.75f));
        Triangle(At(b, 0.38f, 0.38f), At(b, 0.62f, 0.38f), At(b, 0.5f, 0.88f), Shade(c, 0.9f));
    }

    /// <summary>
    /// At the triangle's base, y 0.55, the circle reaches from about 0.229 to 0.771, wider than the
    /// base's 0.245 to 0.755, so the base corners are hidden inside it. The highlight's factor of
    /// 1.25 brightens, with channels capped at 255: 100 becomes 125, while 204 and above end at
    /// 255.
    /// </summary>
    private static void Fuel(Rectangle b, Color c)
    {
        Circle(b, 0.5f, 0.62f, 0.28f, c);
        Triangle(At(b, 0.5f, 0.08f), At(b, 0.245f, 0.55f), At(b, 0.755f, 0.55f), c);
        Circle(b, 0.42f, 0.62f, 0.08f, Shade(c, 1.25f));
    }

    private static void Heart(Rectangle b, Color c)
    {
        Circle(b, 0.32f, 0.37f, 0.2f, c);
        Circle(b, 0.68f, 0.37f, 0.2f, c);
        // The side corners lie about 0.198 from their circle's centre and the upper middle one
        // about 0.183 from both, all inside the radius of 0.2. Moving a corner or shrinking the
        // circles can therefore open a notch.
        Span<Vector2> tip = [At(b, 0.135f, 0.44f), At(b, 0.5f, 0.4f), At(b, 0.865f, 0.44f), At(b, 0.5f, 0.88f)];
        Convex(tip, c);
    }

    private static void Sword(Rectangle b, Color c)
    {
        Stroke(b, 0.3f, 0.7f, 0.82f, 0.18f, 0.11f, c);
        Triangle(At(b, 0.78f, 0.14f), At(b, 0.9f, 0.1f), At(b, 0.86f, 0.22f), c);
        // The guard's midpoint is (0.3, 0.7), the blade's lower end, and it runs at right angles
        // to the blade. The grip starts from that same point, so the three strokes need to move
        // together.
        Stroke(b, 0.18f, 0.58f, 0.42f, 0.82f, 0.08f, Shade(c, 0.7f));
        Stroke(b, 0.3f, 0.7f, 0.14f, 0.86f, 0.08f, Shade(c, 0.7f));
    }

    private static void Shield(Rectangle b, Color c)
    {
        Span<Vector2> body = [At(b, 0.5f, 0.08f), At(b, 0.85f, 0.2f), At(b, 0.82f, 0.52f), At(b, 0.5f, 0.92f), At(b, 0.18f, 0.52f), At(b, 0.15f, 0.2f)];
        Convex(body, c);
        // A darker panel over the right side only: its straight edge runs down the middle at x
        // 0.5, and its other corners sit inside the body so a lighter border remains.
        Span<Vector2> half = [At(b, 0.5f, 0.16f), At(b, 0.76f, 0.26f), At(b, 0.74f, 0.5f), At(b, 0.5f, 0.82f)];
        Convex(half, Shade(c, 0.8f));
    }

    /// <summary>
    /// A star is not convex, so one fan cannot fill it. Each of the five turns draws a point and
    /// the wedge joining it to the centre. Angles start at -90 degrees, which is up because y grows
    /// downwards. The first point spans -126 to -54 and the next starts at -54, so neighbours share
    /// an inner corner. The centre sits at 0.54 because the lower points reach less far: the star
    /// spans about 0.08 to 0.91.
    /// </summary>
    private static void Star(Rectangle b, Color c)
    {
        var centre = At(b, 0.5f, 0.54f);
        var outer = 0.46f * MathF.Min(b.Width, b.Height);
        var inner = outer * 0.42f;
        for (var i = 0; i < 5; i++)
        {
            var a0 = (-90f + (i * 72f)) * MathF.PI / 180f;
            var a1 = a0 + (36f * MathF.PI / 180f);
            var a2 = a0 - (36f * MathF.PI / 180f);
            var tip = centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer);
            var left = centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * inner);
            var right = centre + (new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * inner);
            Triangle(tip, left, right, c);
            Triangle(centre, left, right, c);
        }
    }

    private static void Lock(Rectangle b, Color c)
    {
        // Angles run clockwise from the right, so 180 to 360 is the upper half. The two small
        // boxes continue the ring's ends, 0.26 to 0.35 and 0.65 to 0.74, down past the body's top
        // at 0.46; without them a gap would show from 0.42.
        Ring(b, 0.5f, 0.42f, 0.15f, 0.24f, 180f, 360f, c);
        Box(b, 0.26f, 0.4f, 0.35f, 0.48f, 0f, c);
        Box(b, 0.65f, 0.4f, 0.74f, 0.48f, 0f, c);
        Box(b, 0.18f, 0.46f, 0.82f, 0.9f, 0.25f, c);
        Circle(b, 0.5f, 0.63f, 0.07f, Shade(c, 0.5f));
        Box(b, 0.47f, 0.64f, 0.53f, 0.78f, 0.3f, Shade(c, 0.5f));
    }

    private static void Gear(Rectangle b, Color c)
    {
        var centre = At(b, 0.5f, 0.5f);
        var s = MathF.Min(b.Width, b.Height);
        for (var i = 0; i < 4; i++)
        {
            // Raylib places the rectangle's origin at its X and Y and turns it about that point,
            // so an origin of half the size centres the bar. Each bar sticks out at both ends, so
            // four bars 45 degrees apart make eight teeth, reaching 0.46 against the disc's 0.34.
            var tooth = new Rectangle(centre.X, centre.Y, s * 0.2f, s * 0.92f);
            Raylib.DrawRectanglePro(tooth, new Vector2(s * 0.1f, s * 0.46f), i * 45f, c);
        }

        Circle(b, 0.5f, 0.5f, 0.34f, c);
        // The hub is a darker disc and not a hole, so it has to be painted last.
        Circle(b, 0.5f, 0.5f, 0.14f, Shade(c, 0.45f));
    }

    private static void Play(Rectangle b, Color c) => Triangle(At(b, 0.28f, 0.15f), At(b, 0.28f, 0.85f), At(b, 0.85f, 0.5f), c);

    private static void Pause(Rectangle b, Color c)
    {
        Box(b, 0.22f, 0.15f, 0.42f, 0.85f, 0.3f, c);
        Box(b, 0.58f, 0.15f, 0.78f, 0.85f, 0.3f, c);
    }

    private static void Close(Rectangle b, Color c)
    {
        Stroke(b, 0.2f, 0.2f, 0.8f, 0.8f, 0.14f, c);
        Stroke(b, 0.8f, 0.2f, 0.2f, 0.8f, 0.14f, c);
    }

    /// <summary>
    /// The shaft runs on to 0.6, past the head's base at 0.5, so its round end, reaching 0.68, is
    /// hidden inside the head.
    /// </summary>
    private static void Arrow(Rectangle b, Color c)
    {
        Stroke(b, 0.15f, 0.5f, 0.6f, 0.5f, 0.16f, c);
        Triangle(At(b, 0.5f, 0.18f), At(b, 0.5f, 0.82f), At(b, 0.9f, 0.5f), c);
    }

    private static void Plus(Rectangle b, Color c)
    {
        Stroke(b, 0.5f, 0.18f, 0.5f, 0.82f, 0.16f, c);
        Stroke(b, 0.18f, 0.5f, 0.82f, 0.5f, 0.16f, c);
    }

    private static void Minus(Rectangle b, Color c) => Stroke(b, 0.18f, 0.5f, 0.82f, 0.5f, 0.16f, c);

    /// <summary>
    /// Both strokes share the point (0.4, 0.76), where their round ends fill the outer side of the
    /// bend.
    /// </summary>
    private static void Check(Rectangle b, Color c)
    {
        Stroke(b, 0.16f, 0.52f, 0.4f, 0.76f, 0.15f, c);
        Stroke(b, 0.4f, 0.76f, 0.86f, 0.24f, 0.15f, c);
    }

    /// <summary>
    /// The zigzag is not convex, so it is made of two triangles that overlap around the middle, for
    /// instance at (0.5, 0.5), leaving no seam between them.
    /// </summary>
    private static void Bolt(Rectangle b, Color c)
    {
        Triangle(At(b, 0.62f, 0.06f), At(b, 0.22f, 0.56f), At(b, 0.56f, 0.52f), c);
        Triangle(At(b, 0.44f, 0.48f), At(b, 0.78f, 0.44f), At(b, 0.38f, 0.94f), c);
    }

    /// <summary>
    /// The hands are about 0.26 and 0.21 long; with the round end's 0.04 the longer reaches 0.30,
    /// clear of the ring's inner radius of 0.36.
    /// </summary>
    private static void Clock(Rectangle b, Color c)
    {
        Ring(b, 0.5f, 0.5f, 0.36f, 0.45f, 0f, 360f, c);
        Stroke(b, 0.5f, 0.5f, 0.5f, 0.24f, 0.08f, c);
        Stroke(b, 0.5f, 0.5f, 0.68f, 0.6f, 0.08f, c);
    }

    /// <summary>
    /// The dot ends at y 0.36 and the stem starts at 0.42, and that gap keeps them readable as two
    /// parts.
    /// </summary>
    private static void Info(Rectangle b, Color c)
    {
        Ring(b, 0.5f, 0.5f, 0.36f, 0.45f, 0f, 360f, c);
        Circle(b, 0.5f, 0.3f, 0.06f, c);
        Box(b, 0.45f, 0.42f, 0.55f, 0.74f, 0.4f, c);
    }
}
