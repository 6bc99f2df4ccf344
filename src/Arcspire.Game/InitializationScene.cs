/*
 * Takes the player from the start of the game to the main scene. Awake prepares the visuals, Start
 * decides whether the privacy panel must be accepted first, and both ways end in StartLoading,
 * which starts the scene load and a timer of fake progress together. From then on the timer's
 * ticks and Update share the bar and label through UpdateLoadingProgress, until Update finds the
 * real progress ahead and stops the timer. Inject has to come before Awake, which already reads
 * the settings.
 */
using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Settings;
using Arcspire.Game.UI;
using R3;

namespace Arcspire.Game;

/// <summary>
/// The loading scene's component: records the first launch, asks for the privacy terms when the settings require
/// it, then loads the main scene behind a progress bar whose fake progress creeps up until the real one overtakes it.
/// The scene builder sets its scene objects; its services come from the loading scene's services.
/// </summary>
public sealed class InitializationScene : Component
{
    /// <summary>Build index of the main scene.</summary>
    public const int MainSceneIndex = 1;

    /// <summary>
    /// At the default interval of 0.05 s, a hundred steps of 0.01 fill the bar in about five
    /// seconds if the real load does not overtake it.
    /// </summary>
    private const float FakeProgressStep = 0.01f;

    private CommonSettings _settings = null!;
    private ISettingsStore _plainPrefs = null!;
    private ProtectedSettingsStore _prefs = null!;
    private Cryptor _cryptor = null!;
    private CipherSettings _cipherSettings = null!;
    private GameFolders _folders = null!;
    private IDisposable? _fakeProgressTimer;
    private SceneLoadOperation? _loading;
    private PrivacyTermsPanel? _panel;
    private Tween _barTween;
    /// <summary>
    /// The value the next tick will show, one step ahead of the bar; real progress is compared with
    /// it but does not change it.
    /// </summary>
    private float _fakeProgress01 = FakeProgressStep;

    public Template privacyPanelPrefab { get; set; } = null!;

    public Canvas canvas { get; set; } = null!;

    public Transform crystal { get; set; } = null!;

    public Transform progressBarFill { get; set; } = null!;

    public Label progressText { get; set; } = null!;

    public float fakeProgressUpdateIntervalSeconds { get; set; } = 0.05f;

    public float scaleAnimationDuration { get; set; } = 0.1f;

    public float rotationSpeed { get; set; } = 45f;

    /// <summary>The privacy panel while it waits for acceptance.</summary>
    public PrivacyTermsPanel? Panel => _panel;

    /// <summary>The text the label shows.</summary>
    public string ProgressLabel => progressText.Text;

    public void Inject(CommonSettings settings, ISettingsStore plainPrefs, ProtectedSettingsStore prefs, Cryptor cryptor, CipherSettings cipherSettings, GameFolders folders)
    {
        _settings = settings;
        _plainPrefs = plainPrefs;
        _prefs = prefs;
        _cryptor = cryptor;
        _cipherSettings = cipherSettings;
        _folders = folders;
    }

    /// <summary>True while the plain "flh" flag is 0.</summary>
    public static bool IsFirstLaunch(ISettingsStore plainPrefs)
    {
        ArgumentNullException.ThrowIfNull(plainPrefs);
        return plainPrefs.GetInt(Constants.KeyFirstLaunch, 0) == 0;
    }

    /// <summary>
    /// Turns IsFirstLaunch false from here on, so whoever needs the answer, such as GlobalInstaller
    /// for analytics, must ask before Start gets here.
    /// </summary>
    public static void MarkFirstLaunch(ISettingsStore plainPrefs)
    {
        ArgumentNullException.ThrowIfNull(plainPrefs);
        plainPrefs.SetInt(Constants.KeyFirstLaunch, 1);
        plainPrefs.Save();
    }

    /// <summary>The load's progress over 0.9 (where a load waits for activation), clamped to 0..1.</summary>
    public static float GetProgress01(SceneLoadOperation operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        // A raw progress of 0.45 gives 0.5, and 0.9 already gives 1.
        return Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
    }

    public void UpdateLoadingProgress(float progress01)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Scene loading progress: {0}", progress01));
        // The running tween is killed first, or two would write the same scale. The new one starts
        // from the bar's current width, so the bar glides while the label jumps at once: 0.456
        // reads "46%".
        _barTween.Kill();
        _barTween = World.Tweens()
            .To(() => progressBarFill.LocalScale.X, x => progressBarFill.LocalScale = new Vector3(x, 1f, 1f), progress01, scaleAnimationDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(progressBarFill);
        progressText.Text = (progress01 * 100f).ToString("N0", CultureInfo.InvariantCulture) + "%";
    }

    public void OnPrivacyAccepted()
    {
        if (_panel is not null)
        {
            _panel.Accepted -= OnPrivacyAccepted;
            _panel = null;
        }

        // Acceptance is saved before loading begins, so the next launch passes the check in Start
        // without the panel.
        _plainPrefs.SetInt(Constants.KeyTermsAccepted, 1);
        _plainPrefs.Save();
        StartLoading();
    }

    protected override void Awake()
    {
        // The dump overwrites the save, so it is read only by a build with the developer tools on.
        if (_settings.LoadDebugPrefs && _settings.SuperUserPanel)
        {
            // Done in Awake so that the import is over before Start reads the first-launch and
            // terms flags.
            ImportDebugPrefs();
        }

        // Stays hidden while the privacy panel waits; StartLoading shows it.
        crystal.SceneObject.SetActive(false);
        progressBarFill.LocalScale = new Vector3(0f, 1f, 1f);
    }

    protected override void Start()
    {
        if (IsFirstLaunch(_plainPrefs))
        {
            MarkFirstLaunch(_plainPrefs);
        }

        UpdateLoadingProgress(0f);
        // The panel appears just when the settings force it and the terms flag is still 0; in the
        // other cases loading starts right away.
        if (!_settings.ForcePrivacyPanel || _plainPrefs.GetInt(Constants.KeyTermsAccepted, 0) != 0)
        {
            StartLoading();
            return;
        }

        _panel = privacyPanelPrefab.Instantiate(canvas.Transform).GetComponent<PrivacyTermsPanel>()
            ?? throw new InvalidOperationException("The privacy panel template has no PrivacyTermsPanel.");
        _panel.Accepted += OnPrivacyAccepted;
    }

    protected override void Update()
    {
        crystal.RotateAround(crystal.Position, crystal.Up, rotationSpeed * World.Time.UnscaledDeltaTime);
        if (_loading is null || _loading.IsDone)
        {
            return;
        }

        var progress = GetProgress01(_loading);
        // If the next fake value is 0.30 and the load reports 0.45, the real 0.5 wins: the timer
        // stops and later frames follow the load. Once the fake value has reached 1 this cannot
        // hold, as real progress is clamped to 1.
        if (progress > _fakeProgress01)
        {
            StopFakeProgress();
            UpdateLoadingProgress(progress);
        }
    }

    /// <summary>
    /// Ends the timer and the tween, which would otherwise go on writing to the bar and label of a
    /// disabled component.
    /// </summary>
    protected override void OnDisable()
    {
        StopFakeProgress();
        _barTween.Kill();
    }

    private void StartLoading()
    {
        crystal.SceneObject.SetActive(true);
        // Runs on unscaled time, like the bar's tween, so the time scale does not hold up the
        // progress.
        _fakeProgressTimer = Observable.Interval(TimeSpan.FromSeconds(fakeProgressUpdateIntervalSeconds), World.UnscaledTime)
            .Subscribe(_ => OnFakeProgressTick());
        _loading = World.Scenes.LoadAsync(MainSceneIndex);
    }

    private void OnFakeProgressTick()
    {
        // Shows first and adds afterwards, so the ticks read 1%, 2% and so on; at the top the
        // timer stops itself and the bar is set to exactly 1.
        if (_fakeProgress01 >= 1f)
        {
            StopFakeProgress();
            UpdateLoadingProgress(1f);
            return;
        }

        UpdateLoadingProgress(_fakeProgress01);
        _fakeProgress01 += FakeProgressStep;
    }

    private void StopFakeProgress()
    {
        _fakeProgressTimer?.Dispose();
        _fakeProgressTimer = null;
    }

    private void ImportDebugPrefs()
    {
        var path = Path.Combine(_folders.Content, SettingsWindow.DebugPrefsFileName);
        // A missing dump is passed on as null instead of failing on the read.
        var text = File.Exists(path) ? File.ReadAllText(path) : null;
        SettingsWindow.LoadDebugPrefs(text, _cryptor, _cipherSettings.PassPhrase, _plainPrefs, _prefs);
    }
}
