/*
 * Checks what the player sees of enemies and towers: distinct colours and crowns, health bar
 * contrast, the hit flash, and tower silhouettes. Most tests spawn through an EnemyFixture and
 * inspect the MeshRenderers found under the enemy, picking parts by object name such as "Mesh",
 * "Shadow" and "CrownSpike". Renaming those parts in the templates therefore breaks these tests.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class EnemyLookTests
{
    private static readonly Template[] Towers =
        [TowerPrefabs.Default(), TowerPrefabs.Rainbow(), TowerPrefabs.Fire(), TowerPrefabs.Ice(), TowerPrefabs.Lightning(), TowerPrefabs.Portal(), TowerPrefabs.Angel()];

    private static List<MeshRenderer> Renderers(SceneObject obj)
    {
        var renderers = new List<MeshRenderer>();
        // Inactive children are included because the tower test instantiates its models inactive
        // and would otherwise risk an empty list.
        obj.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    [Fact]
    public void Every_enemy_kind_has_its_own_body_colour_and_shape_and_every_boss_wears_a_crown()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var looks = new HashSet<string>();
        foreach (var kind in Enum.GetValues<EnemyType>())
        {
            var enemy = fixture.Spawn(kind, wave: 10, z: 8f);
            // The shadow is left out so that it cannot count towards the three parts asked for
            // below.
            var parts = Renderers(enemy.SceneObject).Where(r => r.SceneObject.Name != "Shadow").ToList();
            // HashSet.Add returns false for a value already present, so the second kind with the
            // same colour text fails and is named in the message.
            Assert.True(looks.Add($"{enemy.Color}"), $"{kind} shares its colour");
            Assert.True(parts.Count >= 3, $"{kind} is a bare primitive");
            // Equality works both ways: a boss without a crown spike fails, and so does an
            // ordinary enemy with one.
            Assert.Equal(enemy.IsBoss, parts.Any(r => r.SceneObject.Name == "CrownSpike"));
        }
    }

    [Fact]
    public void Health_bars_stand_out_from_their_enemy()
    {
        // Blue and green bodies keep the theme's health colour; the two reddish bodies further
        // down must get a different one.
        Assert.Equal(UiTheme.Health, EnemyPrefabs.HealthBarColor(new Color(0.25f, 0.5f, 1f)));
        Assert.Equal(UiTheme.Health, EnemyPrefabs.HealthBarColor(new Color(0.45f, 1f, 0.65f)));
        Assert.NotEqual(UiTheme.Health, EnemyPrefabs.HealthBarColor(new Color(0.9f, 0.25f, 0.25f)));
        Assert.NotEqual(UiTheme.Health, EnemyPrefabs.HealthBarColor(new Color(1f, 0.5f, 0.65f)));
    }

    [Fact]
    public void A_surviving_hit_lights_the_body_up_for_a_moment_and_a_reused_enemy_is_never_left_lit()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var enemy = fixture.Spawn(EnemyType.Tank, wave: 5, z: 8f);
        var body = Renderers(enemy.SceneObject).First(r => r.SceneObject.Name == "Mesh");
        // The resting glow is read before the first hit, as it is the reference for each later
        // check that the flash has gone out.
        var resting = body.Emissive;

        // A tenth of the maximum health leaves the tank alive, which matters because the flash
        // belongs to a hit that is survived.
        enemy.ReceiveDamage(enemy.HealthMax / 10f, 1f, 0f);
        Assert.True(enemy.IsFlashing);
        Assert.NotEqual(resting, body.Emissive);
        // Twice the flash duration leaves a margin for the frame in which the flash is ended.
        fixture.Host.RunSeconds(EnemyBase.FlashDuration * 2f);
        Assert.False(enemy.IsFlashing);
        Assert.Equal(resting, body.Emissive);

        // A later hit, after frames with nothing to do, lights it up and goes out again too.
        enemy.ReceiveDamage(enemy.HealthMax / 10f, 1f, 0f);
        Assert.True(enemy.IsFlashing);
        fixture.Host.RunSeconds(EnemyBase.FlashDuration * 2f);
        Assert.False(enemy.IsFlashing);
        Assert.Equal(resting, body.Emissive);

        // This hit is not followed by any frames, so the tank is killed while still lit. The next
        // spawn returns the same instance, and its body must be back at the resting glow without
        // time having passed.
        enemy.ReceiveDamage(enemy.HealthMax / 10f, 1f, 0f);
        fixture.Manager.KillAll();
        var again = fixture.Spawn(EnemyType.Tank, wave: 5, z: 8f);
        Assert.Same(enemy, again);
        Assert.False(again.IsFlashing);
        Assert.Equal(resting, body.Emissive);
    }

    [Fact]
    public void The_seven_tower_kinds_are_seven_different_models()
    {
        var world = new Arcspire.Engine.Hosting.GameHost().World;
        var scene = world.Scenes.CreateScene("Towers");
        var shapes = new HashSet<string>();
        foreach (var template in Towers)
        {
            var tower = template.Instantiate(scene, active: false);
            var mesh = tower.Transform.Find("Mesh")!.SceneObject;
            // Sorting makes the signature independent of child order: two models built from the
            // same primitives in the same numbers collide, whatever their sizes or colours.
            var signature = string.Join(",", Renderers(mesh).Select(r => r.Primitive).Order());
            Assert.True(shapes.Add(signature), $"{template.Name} looks like another kind");
        }
    }
}
