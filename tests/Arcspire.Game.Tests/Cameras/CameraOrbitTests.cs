/*
 * Checks the speed arithmetic of CameraOrbit on its own, without a world or a rig. Each test gets
 * an orbit from the Orbit helper with current and default speed equal, then applies swipes,
 * releases and steps and reads both speeds. The sign of a speed is the direction of the orbit.
 */
using Arcspire.Game.Cameras;

namespace Arcspire.Game.Tests.Cameras;

public sealed class CameraOrbitTests
{
    [Fact]
    public void A_swipe_pushes_the_speed_up_to_its_bound_and_release_keeps_the_direction()
    {
        var orbit = Orbit(defaultSpeed: 10f);

        // 10 plus 30 would be 40, so the bound of 25 applies. The default keeps its 10, since the
        // swipe goes the same way as the orbit.
        orbit.Swipe(30f, 25f);
        orbit.Release();

        Assert.Equal(25f, orbit.CurrentRotationSpeed);
        Assert.Equal(10f, orbit.DefaultRotationSpeed);
    }

    [Fact]
    public void A_swipe_against_the_orbit_reverses_it_for_good()
    {
        var orbit = Orbit(defaultSpeed: 5f);

        // 5 minus 10 gives -5, which crosses zero, so the default changes sign too. The step then
        // turns -5 * 0.02 = -0.1 degrees.
        orbit.Swipe(-10f, 25f);
        orbit.Release();
        var turned = orbit.Step(0.02f, 4f);

        Assert.Equal(-5f, orbit.CurrentRotationSpeed);
        Assert.Equal(-5f, orbit.DefaultRotationSpeed);
        Assert.Equal(-0.1f, turned, 5);
    }

    [Fact]
    public void The_speed_eases_back_to_the_default_after_a_swipe()
    {
        var orbit = Orbit(defaultSpeed: 5f);
        orbit.Swipe(20f, 25f);
        orbit.Release();

        var previous = orbit.CurrentRotationSpeed;
        // 500 steps of 0.02 s are 10 s. The speed starts at 25 and may never rise on the way, so
        // easing must not overshoot and swing back.
        for (var i = 0; i < 500; i++)
        {
            orbit.Step(0.02f, 4f);
            Assert.True(orbit.CurrentRotationSpeed <= previous);
            previous = orbit.CurrentRotationSpeed;
        }

        Assert.Equal(5f, orbit.CurrentRotationSpeed, 2);
    }

    [Fact]
    public void A_new_speed_setting_keeps_the_current_direction()
    {
        var orbit = Orbit(defaultSpeed: 5f);
        // The swipe turns the orbit round (5 - 12 = -7). The new setting gives only the size of
        // the speed, so 8 becomes -8.
        orbit.Swipe(-12f, 25f);

        orbit.ApplySpeedSetting(8f);

        Assert.Equal(-8f, orbit.DefaultRotationSpeed);
    }

    [Fact]
    public void A_still_finger_changes_nothing()
    {
        var orbit = Orbit(defaultSpeed: 5f);
        // Zero has no direction, so it must neither stop nor reverse the orbit.
        orbit.Swipe(0f, 25f);
        Assert.Equal(5f, orbit.CurrentRotationSpeed);
    }

    private static CameraOrbit Orbit(float defaultSpeed)
    {
        var orbit = new CameraOrbit();
        orbit.ApplySpeedSetting(defaultSpeed);
        // ApplySpeedSetting sets the default speed; the reset then brings the current speed to it,
        // so tests start from a steady orbit.
        orbit.ResetCurrentSpeed();
        return orbit;
    }
}
