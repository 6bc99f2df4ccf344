/*
 * Checks the easing curves through the static Easing.Evaluate, which turns progress from 0 to 1
 * into an eased value. One theory takes its cases from the Ease enum itself, while the other tests
 * pin chosen points, the overshoot of the back and elastic curves, and the clamping of input. The
 * calls need no host, frames or shared state.
 */
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the cases from the enum means a newly added Ease member is tested without an
        // edit here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Looking just inside the ends catches a curve that special-cases 0 and 1 but jumps beside
        // them: a plain 2^(10(t-1)) gives about 0.00098 here, which rounds to 0.001 and fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 3);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 3);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03033f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96967f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void Eases_pass_through_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_eases_overshoot_by_the_given_amount()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        var gentle = Easing.Evaluate(Ease.OutBack, 0.7f, 0.5f, Easing.DefaultPeriod);
        var strong = Easing.Evaluate(Ease.OutBack, 0.7f, 3f, Easing.DefaultPeriod);
        Assert.True(strong > gentle);
        // With an overshoot of zero the back curve must reduce to the cubic one: at 0.4 both give
        // 1 - 0.6^3 = 0.784.
        Assert.Equal(Easing.Evaluate(Ease.OutCubic, 0.4f), Easing.Evaluate(Ease.OutBack, 0.4f, 0f, Easing.DefaultPeriod), 5);
    }

    [Fact]
    public void Elastic_eases_swing_past_their_ends()
    {
        var min = 0f;
        var max = 0f;
        for (var i = 1; i < 100; i++)
        {
            min = MathF.Min(min, Easing.Evaluate(Ease.InElastic, i / 100f));
            max = MathF.Max(max, Easing.Evaluate(Ease.OutElastic, i / 100f));
        }

        Assert.True(min < -0.05f);
        Assert.True(max > 1.05f);
    }

    [Fact]
    public void Input_outside_zero_to_one_is_clamped()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -2f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InBack, 3f));
        // NaN fails both comparisons of an ordinary clamp and would pass through it, so this pins
        // that it counts as progress 0.
        Assert.Equal(0f, Easing.Evaluate(Ease.Linear, float.NaN));
    }
}
