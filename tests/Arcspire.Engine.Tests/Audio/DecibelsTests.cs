/*
 * Pins the conversion between linear volume and decibels in both directions. The curve is 20 *
 * log10(volume), held between -80 dB, which counts as silence, and 20 dB.
 */
using Arcspire.Engine.Audio;

namespace Arcspire.Engine.Tests.Audio;

public sealed class DecibelsTests
{
    /// <summary>
    /// 0.5 gives 20 * log10(0.5) = -6.0206. 0.0001 lands on the floor, where smaller, negative and
    /// NaN volumes also end, and 100 would give 40 but is capped at 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.01f, -40f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0.00001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(10f, 20f)]
    [InlineData(100f, 20f)]
    public void Linear_volume_maps_to_decibels_with_zero_as_silence(float volume, float expected) =>
        Assert.Equal(expected, Decibels.FromLinear(volume), 3);

    /// <summary>
    /// Just above the floor, -79.9 still gives 0.000101, but -80 gives 0 and not the 0.0001 of the
    /// formula.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(40f, 10f)]
    public void Decibels_map_back_to_linear_volume_with_the_floor_exactly_silent(float decibels, float expected) =>
        Assert.Equal(expected, Decibels.ToLinear(decibels), 5);

    [Theory]
    [InlineData(0.85f)]
    [InlineData(0.5f)]
    [InlineData(0.02f)]
    public void A_slider_value_survives_the_round_trip(float volume) =>
        Assert.Equal(volume, Decibels.ToLinear(Decibels.FromLinear(volume)), 5);
}
