namespace Arcspire.Game.Cameras;

/// <summary>
/// The battle orbit's speed: a signed default speed (degrees per second, the sign is the direction) that swipes push
/// away from and that the current speed eases back to.
/// </summary>
public sealed class CameraOrbit
{
    /// <summary>The speed the orbit settles to.</summary>
    public float DefaultRotationSpeed { get; private set; }

    /// <summary>The speed the orbit turns at now.</summary>
    public float CurrentRotationSpeed { get; private set; }

    /// <summary>Takes the speed setting's magnitude, keeping the direction the orbit has now.</summary>
    public void ApplySpeedSetting(float rotationSpeed)
    {
        var magnitude = MathF.Abs(rotationSpeed);
        DefaultRotationSpeed = CurrentRotationSpeed < 0f ? -magnitude : magnitude;
    }

    /// <summary>Starts turning at the default speed.</summary>
    public void ResetCurrentSpeed() => CurrentRotationSpeed = DefaultRotationSpeed;

    /// <summary>A horizontal drag of <paramref name="deltaX"/> pushes the speed, within ±<paramref name="rotationSpeedMax"/>.</summary>
    public void Swipe(float deltaX, float rotationSpeedMax)
    {
        if (MathF.Abs(deltaX) < 1e-6f)
        {
            return;
        }

        var max = MathF.Abs(rotationSpeedMax);
        CurrentRotationSpeed = Math.Clamp(CurrentRotationSpeed + deltaX, -max, max);
    }

    /// <summary>On release the default speed takes the current direction, so a swipe against the orbit reverses it.</summary>
    public void Release()
    {
        var magnitude = MathF.Abs(DefaultRotationSpeed);
        DefaultRotationSpeed = CurrentRotationSpeed < 0f ? -magnitude : magnitude;
    }

    /// <summary>The degrees to turn in a step of <paramref name="dt"/> seconds; then eases the speed towards the default.</summary>
    public float Step(float dt, float rotationSpeedReduce)
    {
        var degrees = CurrentRotationSpeed * dt;
        if (MathF.Abs(CurrentRotationSpeed) == MathF.Abs(DefaultRotationSpeed))
        {
            return degrees;
        }

        var t = Math.Clamp(rotationSpeedReduce * dt, 0f, 1f);
        var s = (3f * t * t) - (2f * t * t * t);
        CurrentRotationSpeed = (DefaultRotationSpeed * s) + (CurrentRotationSpeed * (1f - s));
        return degrees;
    }
}
