using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;

namespace Arcspire.Game.Tutorial;

/// <summary>The tutorial's texts and hints in battle.</summary>
public sealed class TutorialController : Component
{
    /// <summary>Shows the welcome text unless that step is completed.</summary>
    public void ShowWelcomeMessage() => ServiceLifecycle.Trace(nameof(TutorialController), nameof(ShowWelcomeMessage));

    /// <summary>Schedules the upgrade-purchase hint unless that step is completed.</summary>
    public void ApplySoftUpgradePurchaseTutorial() => ServiceLifecycle.Trace(nameof(TutorialController), nameof(ApplySoftUpgradePurchaseTutorial));
}
