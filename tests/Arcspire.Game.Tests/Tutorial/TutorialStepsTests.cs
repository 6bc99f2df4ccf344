/*
 * Checks how finished tutorial steps are saved under one settings key and read back. CompleteStep
 * adds to the list, while IsStepCompleted and LoadCompletedSteps read it, against a JSON file
 * store in one test and a memory store seeded with bad text in the other. Both tests assert the
 * exact saved string, so renumbering TutorialStep or changing the list format breaks them.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tutorial;

namespace Arcspire.Game.Tests.Tutorial;

public sealed class TutorialStepsTests
{
    [Fact]
    public void Steps_are_kept_in_completion_order_with_duplicates_and_read_back_by_a_new_store_of_the_folder()
    {
        using var folder = new TempFolder();
        var prefs = new JsonFileSettingsStore(folder.Path);
        Assert.False(TutorialController.IsStepCompleted(prefs, TutorialStep.WelcomeMessage));

        TutorialController.CompleteStep(prefs, TutorialStep.WelcomeMessage);
        TutorialController.CompleteStep(prefs, TutorialStep.SoftUpgradePurchase);
        TutorialController.CompleteStep(prefs, TutorialStep.WelcomeMessage);

        // Nothing is flushed or closed before this second store opens, so CompleteStep must
        // already have put the list on disk.
        var reloaded = new JsonFileSettingsStore(folder.Path);
        // The list holds enum numbers in call order. WelcomeMessage is 2 and SoftUpgradePurchase
        // is 1, so the repeated step stays as a second 2.
        Assert.Equal("[2,1,2]", reloaded.GetString(Constants.KeyTutorialSteps));
        Assert.True(TutorialController.IsStepCompleted(reloaded, TutorialStep.WelcomeMessage));
        Assert.True(TutorialController.IsStepCompleted(reloaded, TutorialStep.SoftUpgradePurchase));
        Assert.False(TutorialController.IsStepCompleted(reloaded, TutorialStep.ProbePossess));
        Assert.Equal([2, 1, 2], TutorialController.LoadCompletedSteps(reloaded));
    }

    /// <summary>
    /// The last case is valid JSON that parses to no list at all, so catching parse errors alone
    /// would not cover it.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    [InlineData("null")]
    public void An_unreadable_list_counts_as_no_step_and_the_next_completion_starts_a_new_list(string stored)
    {
        var prefs = new MemorySettingsStore();
        prefs.SetString(Constants.KeyTutorialSteps, stored);

        Assert.False(TutorialController.IsStepCompleted(prefs, TutorialStep.WelcomeMessage));
        Assert.Empty(TutorialController.LoadCompletedSteps(prefs));
        TutorialController.CompleteStep(prefs, TutorialStep.CameraRotate);

        Assert.Equal("[201]", prefs.GetString(Constants.KeyTutorialSteps));
    }
}
