/*
 * Writes one key's translation to a label and rewrites it when the language changes. Injection and
 * enabling may come in either order: whichever completes the pair calls Follow, which subscribes
 * and refreshes. Disabling unsubscribes, and the next enabling catches up.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>A fixed caption: shows the translation of <see cref="Key"/> on its label and follows every change of language while enabled.</summary>
public sealed class LocalizedLabel : Component
{
    private readonly Action<string> _onLanguageChanged;
    private Localization? _localization;
    private bool _isFollowing;

    public LocalizedLabel()
    {
        _onLanguageChanged = _ => Refresh();
    }

    public required Label Label { get; init; }

    public required string Key { get; init; }

    public void Inject(Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        _localization = localization;
        if (IsActiveAndEnabled)
        {
            Follow();
        }
    }

    protected override void OnEnable()
    {
        if (_localization is not null)
        {
            Follow();
        }
    }

    protected override void OnDisable()
    {
        if (_isFollowing && _localization is not null)
        {
            _localization.LanguageChanged -= _onLanguageChanged;
            _isFollowing = false;
        }
    }

    private void Follow()
    {
        // Guards against a second subscription when Inject runs again while following. The refresh
        // below is outside the guard, so a language change missed while disabled still shows.
        if (!_isFollowing)
        {
            _localization!.LanguageChanged += _onLanguageChanged;
            _isFollowing = true;
        }

        Refresh();
    }

    /// <summary>
    /// Shows the key itself when there is no localisation yet or the lookup gives null.
    /// </summary>
    private void Refresh() => Label.Text = _localization?.Get(Key) ?? Key;
}
