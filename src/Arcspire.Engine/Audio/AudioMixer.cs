using Arcspire.Engine.Diagnostics;

namespace Arcspire.Engine.Audio;

/// <summary>
/// Groups, exposed volume parameters and snapshots that decide how loud each source is heard.
/// A group's level in decibels is its exposed parameter (set by the game, e.g. <c>SetFloat("mv", dB)</c>) plus the
/// current snapshot's level for it; the linear gain of a source's output is the product of that group's gain and
/// its parents' gains (<see cref="Decibels.ToLinear"/>). Snapshot transitions run on real time: the
/// <see cref="AudioSystem"/> calls <see cref="Advance"/> with the unscaled frame time, so they finish while the game
/// is paused. Build one per world (see <see cref="DefaultAudioMixer.Create"/>); main thread only.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = [];
    private readonly List<AudioMixerSnapshot> _snapshots = [];
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedParameters = new(StringComparer.Ordinal);
    private float[] _parameterLevels = [];
    private float[] _snapshotLevels = [];
    private float[] _fromLevels = [];
    private float[] _gains = [];
    private bool _dirty = true;
    private float _transitionElapsed;
    private float _transitionDuration;

    /// <summary>Creates a mixer with only its <see cref="Master"/> group.</summary>
    public AudioMixer(string masterName = "Master")
    {
        ArgumentException.ThrowIfNullOrEmpty(masterName);
        Master = AddGroupCore(masterName, null);
    }

    /// <summary>The group every other group feeds, and the output of sources that name none.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>All groups, parents before children.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>All snapshots, in the order they were added.</summary>
    public IReadOnlyList<AudioMixerSnapshot> Snapshots => _snapshots;

    /// <summary>The snapshot the mixer is at or blending to (the first one added until a transition; null with none).</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    /// <summary>True while a timed transition is blending.</summary>
    public bool IsTransitioning => _transitionDuration > 0f;

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindGroup(name) is not null)
        {
            throw new ArgumentException($"The mixer already has a group \"{name}\".", nameof(name));
        }

        if (parent is not null && parent.Mixer != this)
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }

        return AddGroupCore(name, parent ?? Master);
    }

    /// <summary>The group called <paramref name="name"/>, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>Exposes the volume of <paramref name="group"/> as the parameter <paramref name="parameter"/> (starts at 0 dB).</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
        {
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        }

        if (!_parameters.TryAdd(parameter, group))
        {
            throw new ArgumentException($"The mixer already exposes \"{parameter}\".", nameof(parameter));
        }
    }

    /// <summary>
    /// Sets an exposed parameter in decibels. Values are clamped to the mixer's range, so <c>20·log10(0)</c> (−∞)
    /// arrives as −80 dB, which is silence. An unknown name is logged once and returns false.
    /// </summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!TryGetParameterGroup(parameter, out var group))
        {
            return false;
        }

        _parameterLevels[group.Index] = Decibels.Clamp(decibels);
        _dirty = true;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) for an unknown name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        if (!TryGetParameterGroup(parameter, out var group))
        {
            decibels = 0f;
            return false;
        }

        decibels = _parameterLevels[group.Index];
        return true;
    }

    /// <summary>Adds a snapshot; the first one added is the mixer's starting state.</summary>
    public AudioMixerSnapshot AddSnapshot(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindSnapshot(name) is not null)
        {
            throw new ArgumentException($"The mixer already has a snapshot \"{name}\".", nameof(name));
        }

        var snapshot = new AudioMixerSnapshot(this, name);
        _snapshots.Add(snapshot);
        CurrentSnapshot ??= snapshot;
        return snapshot;
    }

    /// <summary>The snapshot called <paramref name="name"/>, or null.</summary>
    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        foreach (var snapshot in _snapshots)
        {
            if (snapshot.Name == name)
            {
                return snapshot;
            }
        }

        return null;
    }

    /// <summary>
    /// Blends every group's snapshot level from where it stands now to <paramref name="snapshot"/>'s, linearly in
    /// decibels over <paramref name="seconds"/> of real time; 0 or less switches at once. A new transition starts
    /// from the current blend, so interrupting one never jumps.
    /// </summary>
    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (snapshot.Mixer != this)
        {
            throw new ArgumentException("The snapshot belongs to another mixer.", nameof(snapshot));
        }

        CurrentSnapshot = snapshot;
        if (!(seconds > 0f))
        {
            _transitionDuration = 0f;
            ApplySnapshot(snapshot);
            return;
        }

        Array.Copy(_snapshotLevels, _fromLevels, _snapshotLevels.Length);
        _transitionElapsed = 0f;
        _transitionDuration = seconds;
    }

    /// <summary>Moves a running transition on by <paramref name="unscaledSeconds"/>; the audio system calls it each frame.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (!IsTransitioning || CurrentSnapshot is null)
        {
            return;
        }

        _transitionElapsed += MathF.Max(0f, unscaledSeconds);
        var t = MathF.Min(1f, _transitionElapsed / _transitionDuration);
        for (var i = 0; i < _groups.Count; i++)
        {
            var target = CurrentSnapshot.GetLevel(_groups[i]);
            _snapshotLevels[i] = _fromLevels[i] + ((target - _fromLevels[i]) * t);
        }

        if (t >= 1f)
        {
            _transitionDuration = 0f;
        }

        _dirty = true;
    }

    /// <summary>The group's own level in decibels now: exposed parameter plus snapshot level, clamped.</summary>
    public float GetGroupLevel(AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Decibels.Clamp(_parameterLevels[group.Index] + _snapshotLevels[group.Index]);
    }

    /// <summary>The linear gain of sound sent to <paramref name="group"/>, its parents included (0 = silent).</summary>
    public float GetGain(AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (_dirty)
        {
            for (var i = 0; i < _groups.Count; i++)
            {
                var parent = _groups[i].Parent;
                var parentGain = parent is null ? 1f : _gains[parent.Index];
                _gains[i] = parentGain * Decibels.ToLinear(GetGroupLevel(_groups[i]));
            }

            _dirty = false;
        }

        return _gains[group.Index];
    }

    internal void OnSnapshotEdited(AudioMixerSnapshot snapshot)
    {
        if (snapshot == CurrentSnapshot && !IsTransitioning)
        {
            ApplySnapshot(snapshot);
        }
    }

    private AudioMixerGroup AddGroupCore(string name, AudioMixerGroup? parent)
    {
        var group = new AudioMixerGroup(this, name, parent, _groups.Count);
        _groups.Add(group);
        Array.Resize(ref _parameterLevels, _groups.Count);
        Array.Resize(ref _snapshotLevels, _groups.Count);
        Array.Resize(ref _fromLevels, _groups.Count);
        Array.Resize(ref _gains, _groups.Count);
        if (CurrentSnapshot is not null && !IsTransitioning)
        {
            _snapshotLevels[group.Index] = CurrentSnapshot.GetLevel(group);
        }

        _dirty = true;
        return group;
    }

    private void ApplySnapshot(AudioMixerSnapshot snapshot)
    {
        for (var i = 0; i < _groups.Count; i++)
        {
            _snapshotLevels[i] = snapshot.GetLevel(_groups[i]);
        }

        _dirty = true;
    }

    private bool TryGetParameterGroup(string parameter, out AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        if (_parameters.TryGetValue(parameter, out group!))
        {
            return true;
        }

        if (_reportedParameters.Add(parameter))
        {
            Log.Warning($"The audio mixer exposes no parameter \"{parameter}\".");
        }

        return false;
    }
}
