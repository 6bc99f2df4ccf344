using Arcspire.Engine.Scenes;
using R3;

namespace Arcspire.Game.UI;

/// <summary>
/// The waiting indicator of the leaderboard and resurrection windows: its frames are shown one at a time, turning
/// every <see cref="AnimationInterval"/> seconds of real time (it runs while the game is paused). <see cref="Play"/>
/// is paired with <see cref="Stop"/>.
/// </summary>
public sealed class AwaitAnimation : Component
{
    private IDisposable? _animationDisposable;
    private int _framesCount;
    private int _frame;

    /// <summary>Enabled while playing (a backdrop behind the frames).</summary>
    public Component? Background { get; init; }

    public required IReadOnlyList<SceneObject> AnimationFrames { get; init; }

    public float AnimationInterval { get; init; } = 0.15f;

    public bool IsPlaying => _animationDisposable is not null;

    public void Play()
    {
        Stop();
        if (Background is not null)
        {
            Background.Enabled = true;
        }

        if (_framesCount == 0)
        {
            return;
        }

        _frame = 0;
        AnimationFrames[0].SetActive(true);
        _animationDisposable = Observable.Interval(TimeSpan.FromSeconds(AnimationInterval), World.UnscaledTime)
            .Subscribe(this, static (_, animation) => animation.NextFrame());
    }

    public void Stop()
    {
        _animationDisposable?.Dispose();
        _animationDisposable = null;
        foreach (var frame in AnimationFrames)
        {
            frame.SetActive(false);
        }

        if (Background is not null)
        {
            Background.Enabled = false;
        }
    }

    /// <summary>The frame shown now (while playing).</summary>
    public int CurrentFrame => _frame;

    protected override void Awake() => _framesCount = AnimationFrames.Count;

    protected override void OnDestroy()
    {
        _animationDisposable?.Dispose();
        _animationDisposable = null;
    }

    private void NextFrame()
    {
        AnimationFrames[_frame].SetActive(false);
        _frame = (_frame + 1) % _framesCount;
        AnimationFrames[_frame].SetActive(true);
    }
}
