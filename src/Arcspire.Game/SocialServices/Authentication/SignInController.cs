/*
 * Switches the home widget between its signed-out, waiting and signed-in views and opens or closes
 * the cloud save and leaderboard to match. Inject must come first, because OnEnable already uses
 * the injected services. OnEnable subscribes to the events, Start picks the first view, and from
 * then on a tap or the provider's two events change it. The rank takes its own path: the signed-in
 * view asks for the player's data, and the answer arrives through the leaderboard provider's
 * event. OnDisable stops the provider and removes the subscriptions.
 */
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Extensions;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Sound;

namespace Arcspire.Game.SocialServices.Authentication;

/// <summary>
/// The home widget of the game services: signed out it shows a pulsing sign-in button and a blinking hint (both
/// start a sign-in); while signing in, a waiting indicator; signed in, the leaderboard button and the player's
/// all-time rank. A successful sign-in opens the cloud save and the leaderboard; a failed one closes them.
/// </summary>
public sealed class SignInController : Component
{
    /// <summary>Seconds the rank text takes to scramble into place.</summary>
    public const float RankTextDuration = 0.5f;

    /// <summary>
    /// The handlers are stored once so that OnDisable removes the same delegates OnEnable added.
    /// This matters most for the language handler: it is a lambda, and one written anew could not
    /// be relied on to match.
    /// </summary>
    private readonly Action _onSignInRequested;
    private readonly Action _onAuthenticationSuccessful;
    private readonly Action _onAuthenticationFail;
    private readonly Action<bool, LeaderboardPlayerData?> _onPlayerDataReceived;
    private readonly Action<string> _onLanguageChanged;
    private IAuthProvider? _authProvider;
    private CloudSaveManager? _cloudSaveManager;
    private LeaderboardManager? _leaderboardManager;
    private SoundManager? _soundManager;
    private Localization? _localization;
    /// <summary>
    /// Kill is called on these before a tween was ever started, for example when Start finds the
    /// player already signed in.
    /// </summary>
    private Tween _pulse;
    private Tween _hintBlink;
    private Tween _rankTween;
    /// <summary>
    /// The last rank as text, kept so that a language change can rebuild the sentence without
    /// asking the leaderboard again.
    /// </summary>
    private string _rank = "?";

    public SignInController()
    {
        _onSignInRequested = OnSignInRequested;
        _onAuthenticationSuccessful = ShowSuccessView;
        _onAuthenticationFail = ShowFailureView;
        _onPlayerDataReceived = OnPlayerDataReceived;
        _onLanguageChanged = _ => UpdateRankText();
    }

    public required Button SignInButton { get; init; }

    /// <summary>The sign-in button's icon, which pulses while signed out.</summary>
    public required RectTransform SignInButtonIcon { get; init; }

    /// <summary>
    /// Only shown and hidden here; its click belongs to whoever takes the button that SignInPrefab
    /// hands out.
    /// </summary>
    public required SceneObject LeaderboardButton { get; init; }

    /// <summary>The hint under the sign-in button; a tap on it signs in too.</summary>
    public required Label HintText { get; init; }

    public required Button HintButton { get; init; }

    public required Label RankText { get; init; }

    public required SceneObject InProgressIndicator { get; init; }

    /// <summary>
    /// Must run before the component is enabled. The arguments are all checked before the first is
    /// stored, so a failed call changes nothing.
    /// </summary>
    public void Inject(IAuthProvider authProvider, CloudSaveManager cloudSaveManager, LeaderboardManager leaderboardManager, SoundManager soundManager, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(authProvider);
        ArgumentNullException.ThrowIfNull(cloudSaveManager);
        ArgumentNullException.ThrowIfNull(leaderboardManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(localization);
        _authProvider = authProvider;
        _cloudSaveManager = cloudSaveManager;
        _leaderboardManager = leaderboardManager;
        _soundManager = soundManager;
        _localization = localization;
    }

    protected override void OnEnable()
    {
        _localization!.LanguageChanged += _onLanguageChanged;
        SignInButton.OnClick.AddListener(_onSignInRequested);
        var auth = Auth;
        // Needed on each enable, since OnDisable disposes the provider. PlatformAuthProvider drops
        // a status that arrives while it is not listening, which would leave the widget in its
        // waiting view.
        auth.Init();
        auth.AuthenticationSuccessful += _onAuthenticationSuccessful;
        auth.AuthenticationFail += _onAuthenticationFail;
        _leaderboardManager!.LeaderboardsProvider.PlayerDataReceived += _onPlayerDataReceived;
        HintButton.OnClick.AddListener(_onSignInRequested);
    }

    protected override void Start()
    {
        var auth = Auth;
        if (auth.IsAuthenticated())
        {
            ShowSuccessView();
            AnalyticsFactory.Instance.AuthorizationAttempt("authenticated");
        }
        else if (auth.WasAuthenticated())
        {
            // Both views are applied on purpose: the first closes the services and hides the
            // leaderboard button, which the waiting view does not touch.
            ShowFailureView();
            ShowInProgressView();
            // The answer comes later through the events. PlatformAuthProvider reports it a frame
            // after the request, when the waiting view is already in place.
            auth.Authenticate();
            AnalyticsFactory.Instance.AuthorizationAttempt("logged_in");
        }
        else
        {
            // With no earlier successful sign-in nothing is attempted here; the player has to tap
            // the button or the hint.
            Log.Info("Start authorization failed.");
            ShowFailureView();
        }
    }

    protected override void OnDisable()
    {
        _localization!.LanguageChanged -= _onLanguageChanged;
        SignInButton.OnClick.RemoveListener(_onSignInRequested);
        HintButton.OnClick.RemoveListener(_onSignInRequested);
        var auth = Auth;
        // For PlatformAuthProvider this cancels the retry and any pending status and stops
        // listening, so the same instance can be started again by Init.
        auth.Dispose();
        auth.AuthenticationSuccessful -= _onAuthenticationSuccessful;
        auth.AuthenticationFail -= _onAuthenticationFail;
        _leaderboardManager!.LeaderboardsProvider.PlayerDataReceived -= _onPlayerDataReceived;
        _pulse.Kill();
    }

    private IAuthProvider Auth => _authProvider ?? throw new InvalidOperationException("SignInController was not injected.");

    private void ShowSuccessView()
    {
        _pulse.Kill();
        SignInButton.SceneObject.SetActive(false);
        // The rank stays hidden until OnPlayerDataReceived has something to show.
        RankText.SceneObject.SetActive(false);
        StopHint();
        HintText.SceneObject.SetActive(false);
        InProgressIndicator.SetActive(false);
        LeaderboardButton.SetActive(true);
        // CloudSaveManager refuses to open unless the provider reports the player as signed in, so
        // this view may only be shown once that is true.
        _cloudSaveManager!.Init();
        _leaderboardManager!.Init();
        _leaderboardManager.UpdateCurrentPlayerData(LeaderboardTimeScope.AllTime);
    }

    private void ShowFailureView()
    {
        SignInButton.SceneObject.SetActive(true);
        SignInButtonIcon.Transform.PulseScale(ref _pulse, 1f, true);
        RankText.SceneObject.SetActive(false);
        HintText.SceneObject.SetActive(true);
        _hintBlink = HintText.Blink();
        InProgressIndicator.SetActive(false);
        LeaderboardButton.SetActive(false);
        // On a first start this runs before either manager was initialised, so their Dispose must
        // accept that. A later success calls Init on the same instances.
        _cloudSaveManager!.Dispose();
        _leaderboardManager!.Dispose();
    }

    private void ShowInProgressView()
    {
        _pulse.Kill();
        SignInButton.SceneObject.SetActive(false);
        RankText.SceneObject.SetActive(false);
        StopHint();
        HintText.SceneObject.SetActive(false);
        InProgressIndicator.SetActive(true);
    }

    private void StopHint()
    {
        _hintBlink.Kill();
        // The handle covers only the latest blink; this ends whatever else still animates the
        // label.
        World.Tweens().KillTweensOf(HintText);
    }

    private void OnSignInRequested()
    {
        _soundManager?.Click();
        // Hides the button and the hint before the request goes out, so a second tap cannot start
        // another attempt while this one is open.
        ShowInProgressView();
        Auth.Authenticate();
        AnalyticsFactory.Instance.AuthorizationAttempt("manual_call");
    }

    private void OnPlayerDataReceived(bool success, LeaderboardPlayerData? data)
    {
        if (!success || data is null)
        {
            RankText.SceneObject.SetActive(false);
            return;
        }

        RankText.SceneObject.SetActive(true);
        // A negative rank means there is none to show: -1 gives "?".
        _rank = data.Rank < 0 ? "?" : data.Rank.AddSpacesToString(true);
        UpdateRankText();
    }

    /// <summary>
    /// Runs for new data and for a language change, even while the rank is hidden. The token is set
    /// before the text is fetched so that the text can carry the rank, and the running tween is
    /// killed so that two do not write to one label.
    /// </summary>
    private void UpdateRankText()
    {
        var localization = _localization!;
        localization.SetToken("GENERIC_VALUE", _rank);
        _rankTween.Kill();
        RankText.RichText = false;
        _rankTween = RankText.TweenText(localization.Get("Social/AuthCurrentRank"), RankTextDuration, ScrambleMode.All);
    }
}
