using Raylib_cs;

namespace Arcspire.Desktop.Audio;

/// <summary>
/// One effect loaded as a Raylib sound plus aliases sharing its samples, so the same effect can sound on several
/// voices at once. Aliases are made on demand up to <see cref="MaxAliases"/>; past that the next one in turn is
/// taken from the voice that holds it.
/// </summary>
internal sealed class SoundBank
{
    /// <summary>Most copies of one effect that sound together.</summary>
    public const int MaxAliases = 8;

    private readonly List<Sound> _sounds = [];
    private readonly List<int> _owners = [];
    private int _nextSteal;

    public SoundBank(Sound sound)
    {
        _sounds.Add(sound);
        _owners.Add(-1);
    }

    /// <summary>The sound of copy <paramref name="index"/>.</summary>
    public Sound this[int index] => _sounds[index];

    /// <summary>Takes a copy for <paramref name="voice"/>; <paramref name="stolenFrom"/> is the voice that lost it, or −1.</summary>
    public int Acquire(int voice, out int stolenFrom)
    {
        stolenFrom = -1;
        for (var i = 0; i < _owners.Count; i++)
        {
            if (_owners[i] < 0)
            {
                _owners[i] = voice;
                return i;
            }
        }

        if (_sounds.Count < MaxAliases)
        {
            _sounds.Add(Raylib.LoadSoundAlias(_sounds[0]));
            _owners.Add(voice);
            return _sounds.Count - 1;
        }

        var index = _nextSteal;
        _nextSteal = (_nextSteal + 1) % _sounds.Count;
        stolenFrom = _owners[index];
        _owners[index] = voice;
        return index;
    }

    /// <summary>Gives copy <paramref name="index"/> back.</summary>
    public void Release(int index) => _owners[index] = -1;

    /// <summary>Unloads every copy and the samples.</summary>
    public void Unload()
    {
        for (var i = _sounds.Count - 1; i >= 1; i--)
        {
            Raylib.UnloadSoundAlias(_sounds[i]);
        }

        Raylib.UnloadSound(_sounds[0]);
        _sounds.Clear();
        _owners.Clear();
    }
}
