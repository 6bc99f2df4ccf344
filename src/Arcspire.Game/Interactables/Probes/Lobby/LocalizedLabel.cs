/*
 * Keeps a label's text equal to the localisation entry for its key. Enabling subscribes to
 * language changes and writes the text at once, so a change made while the label was disabled is
 * caught up; disabling or destroying unsubscribes. Inject has to come before the enable, since it
 * neither subscribes nor writes by itself.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>A label of a pooled template that shows one localised key, set again whenever the language changes.</summary>
public sealed class LocalizedLabel : Component
{
    /// <summary>
    /// Stored once, so that the removal in OnDisable matches the delegate added in OnEnable.
    /// </summary>
    private readonly Action<string> _onLanguageChanged;
    private Localization? _localization;

    public LocalizedLabel()
    {
        _onLanguageChanged = _ => Apply();
    }

    public required string Key { get; init; }

    public required Label Label { get; init; }

    public void Inject(Localization localization) => _localization = localization;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (_localization is not null)
        {
            _localization.LanguageChanged += _onLanguageChanged;
        }

        Apply();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (_localization is not null)
        {
            _localization.LanguageChanged -= _onLanguageChanged;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => OnDisable();

    private void Apply()
    {
        if (_localization is not null)
        {
            Label.Text = _localization.Get(Key);
        }
    }
}
