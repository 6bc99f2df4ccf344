using Arcspire.Engine.Localisation;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>
/// The fixed captions of a prefab (the editor's localised texts): each label shows its key's translation and is
/// translated again when the language changes, between <see cref="Init"/> and <see cref="Dispose"/>.
/// </summary>
public sealed class LocalizedTexts : IDisposable
{
    private readonly List<(Label Label, string Key)> _entries = [];
    private readonly Action<string> _onLanguageChanged;
    private Localization? _localization;

    public LocalizedTexts()
    {
        _onLanguageChanged = _ => Apply();
    }

    public void Add(Label label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentException.ThrowIfNullOrEmpty(key);
        _entries.Add((label, key));
        if (_localization is not null)
        {
            label.Text = _localization.Get(key);
        }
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

    private void Apply()
    {
        foreach (var (label, key) in _entries)
        {
            label.Text = _localization!.Get(key);
        }
    }
}
