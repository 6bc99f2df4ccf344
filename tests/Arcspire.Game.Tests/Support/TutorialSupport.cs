using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Tutorial;

namespace Arcspire.Game.Tests.Support;

/// <summary>The tutorial in tests: a seed that marks every step completed (no hands, no locked tabs), and the hands shown.</summary>
internal static class TutorialSupport
{
    /// <summary>Stores every tutorial step as completed, as for a player who went through it all.</summary>
    public static void CompleteAll(ISettingsStore prefs) =>
        TutorialController.SaveCompletedSteps(prefs, [.. Enum.GetValues<TutorialStep>().Select(s => (int)s)]);

    /// <summary>Records the highest wave the probe tab asks for, so that a completed tutorial leaves that tab open too.</summary>
    public static void UnlockProbes(ISettingsStore prefs)
    {
        var settings = SettingsFile.Load<TutorialSettings>(SettingsFile.DefaultContentFolder, "tutorialSettings");
        GameStatsManager.SaveHighestWave(prefs, new Dictionary<int, int> { [1] = settings.ProbeWorkshopUnlockWave });
    }

    /// <summary>The rectangles the shown hands point at.</summary>
    public static List<RectTransform> HandTargets(GameHarness game) => [.. Hands(game).Select(p => p.Target!)];

    /// <summary>The shown hands' pointers.</summary>
    public static List<TutorialPointerWithNotification> Hands(GameHarness game)
    {
        var pointers = new List<TutorialPointerWithNotification>();
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            root.GetComponentsInChildren(pointers);
        }

        return [.. pointers.Where(p => p.SceneObject.ActiveInHierarchy && p.Target is not null)];
    }

}
