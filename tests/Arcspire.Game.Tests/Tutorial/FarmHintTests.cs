using Arcspire.Game.Farm;
using Arcspire.Game.Tutorial;

namespace Arcspire.Game.Tests.Tutorial;

public sealed class FarmHintTests
{
    // The menu pass waits for an efficiency below 0.5; the farm tab itself already teaches recharging at 0.5.
    [Theory]
    [InlineData(1f, 1f, 1f, false, false)]
    [InlineData(0.5f, 1f, 1f, false, true)]
    [InlineData(1f, 0.5f, 1f, false, true)]
    [InlineData(1f, 1f, 0.49f, true, true)]
    [InlineData(0.51f, 0.51f, 0.51f, false, false)]
    public void Recharging_is_pointed_at_from_the_menu_below_half_and_taught_on_the_farm_from_half(float energy, float gems, float matter, bool menu, bool farm)
    {
        var info = new FarmInfo(0f, energy, 0f, 0f, gems, 0f, 0f, matter, 0f);

        Assert.Equal(menu, TutorialController.IsFarmLowForMenu(info));
        Assert.Equal(farm, FarmScreenTutorial.IsAnyLow(info));
    }
}
