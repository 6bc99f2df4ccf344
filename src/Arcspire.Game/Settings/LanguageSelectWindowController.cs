using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Settings;

/// <summary>
/// The language popup of the settings window: one button per language sets the game's language, which every
/// shown text follows at once. Its buttons listen from its first opening until the settings window closes.
/// </summary>
public sealed class LanguageSelectWindowController : Component
{
    /// <summary>The languages' English names in button order.</summary>
    public static readonly IReadOnlyList<string> LanguageNames = ["English", "Spanish", "Russian", "Portuguese", "Italian", "German", "French"];

    private readonly Action _onCloseClick;
    private readonly Action _onHidden;
    private readonly Action[] _onLanguageClicks;
    private Localization? _localization;
    private SoundManager? _soundManager;
    private Tween _tween;
    private bool _isAttached;

    public LanguageSelectWindowController()
    {
        _onCloseClick = OnCloseClick;
        _onHidden = OnHidden;
        _onLanguageClicks = new Action[LanguageNames.Count];
        for (var i = 0; i < LanguageNames.Count; i++)
        {
            var name = LanguageNames[i];
            _onLanguageClicks[i] = () => OnLanguageClick(name);
        }
    }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>One button per entry of <see cref="LanguageNames"/>, in that order.</summary>
    public required IReadOnlyList<Button> LanguageButtons { get; init; }

    public void Inject(Localization localization, SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(soundManager);
        _localization = localization;
        _soundManager = soundManager;
    }

    /// <summary>Attaches the buttons (once) and pops the popup in.</summary>
    public void Init()
    {
        if (!_isAttached)
        {
            _isAttached = true;
            CloseButton.OnClick.AddListener(_onCloseClick);
            for (var i = 0; i < LanguageButtons.Count; i++)
            {
                LanguageButtons[i].OnClick.AddListener(_onLanguageClicks[i]);
            }
        }

        Canvas.Enabled = true;
        _tween.Kill();
        _tween = Window.ShowPopup(null);
    }

    /// <summary>Detaches the buttons and closes the popup at once.</summary>
    public void Dispose()
    {
        if (_isAttached)
        {
            _isAttached = false;
            CloseButton.OnClick.RemoveListener(_onCloseClick);
            for (var i = 0; i < LanguageButtons.Count; i++)
            {
                LanguageButtons[i].OnClick.RemoveListener(_onLanguageClicks[i]);
            }
        }

        Hide(instantly: true);
    }

    /// <summary>Closes the popup, popping it out unless <paramref name="instantly"/>.</summary>
    public void Hide(bool instantly)
    {
        _tween.Kill();
        if (instantly)
        {
            Canvas.Enabled = false;
            Window.Transform.LocalScale = Constants.AlmostZeroVector3;
            return;
        }

        _tween = Window.HidePopup(_onHidden);
    }

    /// <summary>
    /// The current language's culture code: its first alias of 2 characters, else of 5 ("en", "pt-BR"). False,
    /// with the system culture's native name in <paramref name="code"/>, when the language has no such alias.
    /// </summary>
    public static bool TryGetCurrentCultureCode(Localization localization, out string code)
    {
        ArgumentNullException.ThrowIfNull(localization);
        code = CultureInfo.CurrentCulture.NativeName;
        var language = localization.FindLanguage(localization.CurrentLanguage);
        if (language is null || language.Aliases.Count == 0)
        {
            return false;
        }

        string? five = null;
        foreach (var alias in language.Aliases)
        {
            if (alias.Length == 2)
            {
                code = alias;
                return true;
            }

            five ??= alias.Length == 5 ? alias : null;
        }

        if (five is null)
        {
            return false;
        }

        code = five;
        return true;
    }

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void OnDestroy() => _tween.Kill();

    private void OnLanguageClick(string name)
    {
        _localization?.SetLanguage(name);
        OnCloseClick();
    }

    private void OnCloseClick()
    {
        _soundManager?.Click();
        Hide(instantly: false);
    }

    private void OnHidden() => Canvas.Enabled = false;
}
