using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>
/// The fixed captions of a prefab: each label (or setter) gets its key's translation and is translated again when the
/// language changes, between <see cref="Init"/> and <see cref="Dispose"/>. Put on the prefab's root, it translates
/// with the scene's localisation at once and follows the language while the root is active (again on each showing).
/// </summary>
public sealed class LocalizedTexts : Component, IDisposable
{
    private readonly List<(Action<string> Apply, string Key)> _entries = [];
    private readonly Action<string> _onLanguageChanged;
    private Localization? _localization;

    public LocalizedTexts()
    {
        _onLanguageChanged = _ => Apply();
    }

    public void Add(Label label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        Add(key, text => label.Text = text);
    }

    /// <summary>Hands <paramref name="key"/>'s translation to <paramref name="apply"/> now and on every language change.</summary>
    public void Add(string key, Action<string> apply)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(apply);
        _entries.Add((apply, key));
        if (_localization is not null)
        {
            apply(_localization.Get(key));
        }
    }

    public void Inject(Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        _localization = localization;
        Apply();
    }

    public void Init(Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        Dispose();
        _localization = localization;
        localization.LanguageChanged += _onLanguageChanged;
        Apply();
    }

    public void Dispose()
    {
        if (_localization is not null)
        {
            _localization.LanguageChanged -= _onLanguageChanged;
            _localization = null;
        }
    }

    protected override void OnEnable()
    {
        if (_localization is not null)
        {
            _localization.LanguageChanged += _onLanguageChanged;
            Apply();
        }
    }

    protected override void OnDisable() => _localization?.LanguageChanged -= _onLanguageChanged;

    private void Apply()
    {
        foreach (var (apply, key) in _entries)
        {
            apply(_localization!.Get(key));
        }
    }
}
