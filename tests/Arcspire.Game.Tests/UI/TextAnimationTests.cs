/*
 * Tests the typing animation of a label on a bare host with one scene, one label and a tween
 * system, built anew for each test. The host steps 0.1 seconds a frame, so a one-second text is
 * half typed after five frames and done after eleven. The tests play a text, run some frames and
 * check the label and a completion counter, for natural endings as well as for replacing,
 * finishing, stopping and killing.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.UI;

public sealed class TextAnimationTests
{
    private readonly GameHost _host = new(0.1f);
    private readonly Label _label;

    public TextAnimationTests()
    {
        // The bare host needs this system added, as the animation runs as a tween on the label.
        _host.World.AddSystem(new TweenSystem(_host.World));
        var scene = _host.World.Scenes.CreateScene("Main");
        var obj = scene.CreateObject("Label");
        obj.AddComponent(new RectTransform());
        _label = obj.AddComponent(new Label { Text = "old" });
    }

    [Fact]
    public void A_typed_text_grows_from_empty_on_real_time_and_then_runs_its_completion()
    {
        var completed = 0;
        // Game time is frozen, so the text can only grow on real time.
        _host.World.Time.TimeScale = 0f;

        TextAnimation.Of(_label).Play("Reloading", 1f, ScrambleMode.None, () => completed++);
        Assert.Equal(string.Empty, _label.Text);
        _host.RunFrames(5);
        // Half of the nine letters is four or five; the bounds of three to seven leave room for
        // rounding.
        Assert.True(_label.Text.Length is > 2 and < 8, _label.Text);
        // The label's text is the expected prefix here, and the full word is the value under test.
        Assert.StartsWith(_label.Text, "Reloading", StringComparison.Ordinal);
        _host.RunFrames(6);

        Assert.Equal("Reloading", _label.Text);
        Assert.Equal(1, completed);
        Assert.False(TextAnimation.Of(_label).IsPlaying);
    }

    [Fact]
    public void A_scrambled_text_keeps_its_length_while_it_types_in()
    {
        TextAnimation.Of(_label).Play("Boost ready", 1f, ScrambleMode.All);
        _host.RunFrames(4);

        Assert.Equal("Boost ready".Length, _label.Text.Length);
        Assert.NotEqual("Boost ready", _label.Text);
        // Four frames and seven more make 1.1 seconds, just past the duration.
        _host.RunFrames(7);
        Assert.Equal("Boost ready", _label.Text);
    }

    [Fact]
    public void A_new_text_replaces_the_running_one_without_its_completion()
    {
        var animation = TextAnimation.Of(_label);
        var first = 0;
        animation.Play("first", 1f, ScrambleMode.None, () => first++);
        _host.RunFrames(3);

        animation.Play("second", 0.5f, ScrambleMode.None);
        _host.RunFrames(6);

        Assert.Equal("second", _label.Text);
        Assert.Equal(0, first);
        // A label keeps a single animation, which is why the second Play took over from the first.
        Assert.Same(animation, TextAnimation.Of(_label));
    }

    [Fact]
    public void Stop_leaves_the_text_as_shown_and_finish_shows_it_whole()
    {
        var animation = TextAnimation.Of(_label);
        var completed = 0;
        animation.Play("<b>Damage</b> up", 1f, ScrambleMode.None, () => completed++);
        _host.RunFrames(4);
        // Finish shows the whole text, tags included, and runs the completion at once.
        animation.Finish();
        Assert.Equal("<b>Damage</b> up", _label.Text);
        Assert.Equal(1, completed);

        animation.Play("Ammo", 1f, ScrambleMode.None, () => completed++);
        _host.RunFrames(5);
        var shown = _label.Text;
        animation.Stop();
        // Ten more frames would have completed the text if it were still running; the counter
        // stays at the 1 from Finish.
        _host.RunFrames(10);

        Assert.Equal(shown, _label.Text);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Killing_the_label_tweens_stops_it_and_a_zero_duration_shows_the_text_at_once()
    {
        var animation = TextAnimation.Of(_label);
        animation.Play("first", 1f, ScrambleMode.None);
        // Killing by target reaches the animation although it is never named, so its playing state
        // must follow.
        _host.World.Tweens().KillTweensOf(_label);
        Assert.False(animation.IsPlaying);

        var completed = 0;
        // With zero duration the text and the completion are both done inside Play, so no frame is
        // run before the check.
        animation.Play("now", 0f, ScrambleMode.All, () => completed++);
        Assert.Equal(("now", 1), (_label.Text, completed));
    }
}
