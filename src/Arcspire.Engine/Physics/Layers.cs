namespace Arcspire.Engine.Physics;

/// <summary>
/// The named physics layers (an object's layer is <see cref="Scenes.SceneObject.Layer"/>). Layers 0 to 31 exist;
/// the ones named here are the game's. Use the constants in code and <see cref="NameToLayer"/> for names from data.
/// </summary>
public static class Layers
{
    /// <summary>Objects nobody assigned a layer.</summary>
    public const int Default = 0;

    /// <summary>Enemy bodies.</summary>
    public const int Enemy = 1;

    /// <summary>Boss bodies.</summary>
    public const int EnemyBoss = 2;

    /// <summary>The tower's solid body and its damage tracker.</summary>
    public const int Tower = 3;

    /// <summary>The tower's targeting trigger.</summary>
    public const int TowerRange = 4;

    /// <summary>Projectiles fired by the tower, its probes and its ultimates.</summary>
    public const int TowerShots = 5;

    /// <summary>Projectiles fired by enemies.</summary>
    public const int EnemyShots = 6;

    /// <summary>Orbs, rays, rings, mines and swamps.</summary>
    public const int AreaWeapons = 7;

    /// <summary>Enemy sensors (beams, probes, supporting enemies).</summary>
    public const int Trackers = 8;

    /// <summary>The arena floor.</summary>
    public const int Ground = 9;

    /// <summary>The arena edge that removes stray shots.</summary>
    public const int Border = 10;

    /// <summary>Tappable drops and packages.</summary>
    public const int Pickups = 11;

    /// <summary>Interface objects; meets nothing.</summary>
    public const int UI = 12;

    /// <summary>Battle gift boxes (hit by shots and by the possessed probe's aim).</summary>
    public const int Gift = 13;

    /// <summary>Probe drones.</summary>
    public const int Probes = 14;

    /// <summary>The farm's flowerbeds and crystals, picked by taps.</summary>
    public const int Farm = 15;

    /// <summary>Number of layers a mask can hold.</summary>
    public const int Count = 32;

    private static readonly string[] Names =
    [
        "Default", "Enemy", "EnemyBoss", "Tower", "TowerRange", "TowerShots", "EnemyShots", "AreaWeapons",
        "Trackers", "Ground", "Border", "Pickups", "UI", "Gift", "Probes", "Farm",
    ];

    /// <summary>The layer named <paramref name="name"/> (case-sensitive), or -1 when there is none.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (Names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of <paramref name="layer"/>, or an empty string for an unnamed or invalid layer.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : string.Empty;
}
