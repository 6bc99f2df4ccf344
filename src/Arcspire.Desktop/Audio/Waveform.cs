namespace Arcspire.Desktop.Audio;

/// <summary>The oscillators of the sound synthesiser.</summary>
internal enum Waveform
{
    /// <summary>Pure tone.</summary>
    Sine,
    /// <summary>Pulse wave; <see cref="ToneLayer.Duty"/> sets its width.</summary>
    Square,
    /// <summary>Soft, hollow tone.</summary>
    Triangle,
    /// <summary>Bright, buzzy tone.</summary>
    Saw,
    /// <summary>White noise through a low-pass filter whose cut-off glides from <see cref="ToneLayer.From"/> to <see cref="ToneLayer.To"/>.</summary>
    Noise,
    /// <summary>Random clicks, <see cref="ToneLayer.From"/> per second, each a short decaying burst.</summary>
    Crackle,
}
