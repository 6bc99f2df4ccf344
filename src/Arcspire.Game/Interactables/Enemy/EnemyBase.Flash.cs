using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Enemy;

public abstract partial class EnemyBase
{
    /// <summary>Seconds a hit lights the body up.</summary>
    public const float FlashDuration = 0.1f;

    private static readonly Color FlashColor = new(0.85f, 0.85f, 0.85f);

    private float _flashTime;
    private Color _restingEmissive;

    /// <summary>Whether a hit lights the body up now.</summary>
    public bool IsFlashing => _flashTime > 0f;

    // A surviving hit lights the body up for a moment.
    private void Flash()
    {
        if (!IsFlashing)
        {
            _restingEmissive = _mr.Emissive;
        }

        _flashTime = FlashDuration;
        _mr.Emissive = FlashColor;
        WakeFrameCallbacks(FrameCallbacks.Update);
    }

    private void StepFlash()
    {
        if (!IsFlashing)
        {
            return;
        }

        _flashTime -= World.Time.DeltaTime;
        if (!IsFlashing)
        {
            _mr.Emissive = _restingEmissive;
        }
    }

    private void StopFlash()
    {
        if (IsFlashing)
        {
            _flashTime = 0f;
            _mr.Emissive = _restingEmissive;
        }
    }
}
