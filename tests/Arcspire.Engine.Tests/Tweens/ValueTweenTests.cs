/*
 * Tests tweens of colours, alpha, whole numbers, vectors and rotations made through getter and
 * setter pairs on the tween system. Each test tweens a local variable, steps the shared TweenHost
 * and compares the variable with a blend worked out by hand.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

public sealed class ValueTweenTests
{
    private readonly TweenHost _h = new();

    [Fact]
    public void Colour_tweens_blend_every_channel()
    {
        var colour = Color.Black.WithAlpha(0f);
        _h.Tweens.ToColor(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 1f), 1f).SetEase(Ease.Linear);

        _h.Frames(4);

        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
    }

    [Fact]
    public void An_endless_alpha_blink_keeps_the_colour_and_is_made_opaque_when_killed()
    {
        var colour = Color.Red.WithAlpha(0.15f);
        var blink = _h.Tweens.ToAlpha(() => colour, c => colour = c, 1f, 1f)
            .SetEase(Ease.OutCubic)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(TweenUpdate.Unscaled)
            .OnKill(() => colour = colour.WithAlpha(1f));
        _h.Frames(4);
        // Changing green in mid-blink shows that the tween writes alpha into the current colour
        // and does not restore the one it started from.
        colour = colour with { G = 1f };
        _h.Frames(9);

        // At 1.625 s the blink is on its way back, strictly between its two ends, so the opaque
        // result below can only come from OnKill.
        Assert.InRange(colour.A, 0.16f, 0.99f);
        Assert.Equal((1f, 1f, 0f), (colour.R, colour.G, colour.B));

        blink.Kill();
        Assert.Equal(1f, colour.A);
    }

    [Fact]
    public void An_int_countdown_rounds_each_value_it_writes()
    {
        var shown = new List<int>();
        var count = 5;
        _h.Tweens.To(() => count, v => count = v, 1, 1f).SetEase(Ease.Linear).OnUpdate(() => shown.Add(count));

        _h.Frames(8);

        // The raw values are 4.5, 4, 3.5, 3, 2.5, 2, 1.5 and 1, so halves round up here; rounding
        // to even would show 4 first and 2 for 2.5.
        Assert.Equal([5, 4, 4, 3, 3, 2, 2, 1], shown);
    }

    [Fact]
    public void Vector_and_rotation_tweens_reach_their_ends()
    {
        var v2 = Vector2.Zero;
        var q = Quaternion.Identity;
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        _h.Tweens.To(() => v2, v => v2 = v, new Vector2(2f, -2f), 0.5f);
        // Relative to the identity rotation, the end is the given rotation itself.
        _h.Tweens.To(() => q, v => q = v, end, 0.5f).SetRelative();

        _h.Frames(4);

        Assert.Equal(new Vector2(2f, -2f), v2);
        Assert.Equal(end, q);
    }
}
