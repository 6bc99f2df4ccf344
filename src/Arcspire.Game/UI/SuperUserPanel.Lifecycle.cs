/*
 * Runs the developer panel from start to destruction and links its fields to stored settings,
 * battle changes and spawning. Start shows the open button and begins watching battles only when
 * the common settings allow the panel. A battle change schedules LoadSettings for the next frame,
 * which fills the fields and applies the switches; SaveSettings goes the other way, from fields to
 * storage. Enemies picked in the list wait in _enemiesQueue until SpawnEnemies drains it, at once
 * or through _manualSpawnTimer. Both lists record their buttons in _listButtons, which is how they
 * are found again for removal.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Rewards;
using R3;

namespace Arcspire.Game.UI;

/// <summary>The panel's start, its stored settings, its two lists and the hand-queued spawn.</summary>
public sealed partial class SuperUserPanel
{
    private const float ListButtonHeight = 90f;

    /// <inheritdoc/>
    protected override void Start()
    {
        Parts.Canvas.Enabled = false;
        Parts.Window.Transform.LocalScale = new Vector3(0.001f);
        // Without injected services this is false, so the panel stays unavailable and
        // LoadSettings, which needs them, is not reached.
        var available = _services?.CommonSettings.SuperUserPanel == true;
        Parts.OpenButton.SceneObject.SetActive(available);
        if (available)
        {
            LoadSettings();
            WatchBattle();
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Parts.OpenButton.OnClick.AddListener(OnOpenButtonClick);
        Parts.CloseButton.OnClick.AddListener(OnCloseButtonClick);
        // OnDisable drops the battle watch, so enabling again has to restart it; the null check
        // keeps a running watch from being doubled here.
        if (_services is not null && Parts.OpenButton.SceneObject.ActiveSelf && _battleWatch is null)
        {
            WatchBattle();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Parts.OpenButton.OnClick.RemoveListener(OnOpenButtonClick);
        Parts.CloseButton.OnClick.RemoveListener(OnCloseButtonClick);
        _battleWatch?.Dispose();
        _battleWatch = null;
        _healthTimer?.Dispose();
        _healthTimer = null;
        ClearLists();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _battleWatch?.Dispose();
        _healthTimer?.Dispose();
        _manualSpawnTimer?.Dispose();
        _queueLengthWatch?.Dispose();
        _loadNextFrame?.Dispose();
        _openSubscriptions.Dispose();
    }

    // At every battle start and end the stored switches are applied again, a frame later.
    private void WatchBattle()
    {
        // EveryValueChanged emits the current value on subscribing. Skip(1) drops it, so only a
        // real change of battle state reaches OnBattleChanged.
        _battleWatch = Observable.EveryValueChanged(ApplicationManager.IsInBattle, static b => b.Value, World.FrameProvider)
            .Skip(1)
            .Subscribe(this, static (inBattle, panel) => panel.OnBattleChanged(inBattle));
    }

    private void OnBattleChanged(bool inBattle)
    {
        if (!inBattle)
        {
            // Ending a battle stops the timed spawning but leaves the remaining enemies in the
            // queue; opening the panel is what empties it.
            _manualSpawnTimer?.Dispose();
            _manualSpawnTimer = null;
        }

        foreach (var block in Parts.InGameBlocks)
        {
            block.SetActive(inBattle);
        }

        LayoutRebuilder.ForceRebuild(Parts.Window);
        // Dropping a reload that is still pending means two quick changes lead to a single
        // LoadSettings.
        _loadNextFrame?.Dispose();
        _loadNextFrame = Observable.NextFrame(World.FrameProvider).Subscribe(this, static (_, panel) => panel.LoadSettings());
    }

    /// <summary>Reads "sus" (the defaults when absent or unreadable) into the fields and applies the switches.</summary>
    public void LoadSettings()
    {
        var s = Svc;
        var settings = ReadSettings(s);
        Parts.StartWave.Text = settings.StartWave.ToString(CultureInfo.InvariantCulture);
        Parts.StartDifficulty.Text = settings.StartDifficulty.ToString(CultureInfo.InvariantCulture);
        Parts.ManualEnemiesSpawnDelay.Text = settings.ManualEnemiesSpawnDelay.ToString(CultureInfo.InvariantCulture);
        Parts.UnlimitedResources.SetToggleState(settings.UnlimitedResources);
        Parts.UnlimitedTowerHealth.SetToggleState(settings.UnlimitedTowerHealth);
        Parts.AutoEnemiesSpawn.SetToggleState(settings.AutoEnemiesSpawn);
        // The handlers are called directly because they are subscribed to ToggleChanged only while
        // the panel is open, and stored switches must also take effect while it is closed.
        OnUnlimitedResourcesClick(settings.UnlimitedResources);
        OnUnlimitedTowerHealthClick(settings.UnlimitedTowerHealth);
        OnAutoEnemiesSpawnClick(settings.AutoEnemiesSpawn);
    }

    /// <summary>Checks the fields (wave 1..150, tier 1..the highest reached, the delay in the invariant format) and stores them under "sus".</summary>
    public void SaveSettings()
    {
        SaveSettings(Svc);
    }

    private void SaveSettings(Services s)
    {
        // A number out of range is clamped, while text that doesn't parse or overflows an int
        // gives the default: "200" becomes 150, "0" becomes 1, "abc" becomes DefaultStartWave.
        var wave = int.TryParse(Parts.StartWave.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) ? Math.Clamp(w, 1, StartWaveMax) : SuperUserSettings.DefaultStartWave;
        // The inner Max keeps the upper bound at 1 or more, since Math.Clamp throws when the
        // maximum is below the minimum.
        var tier = int.TryParse(Parts.StartDifficulty.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) ? Math.Clamp(d, 1, Math.Max(1, GameStatsManager.DifficultyLevelMax)) : SuperUserSettings.DefaultStartDifficulty;
        var delay = ParseDelay(Parts.ManualEnemiesSpawnDelay.Text) ?? SuperUserSettings.DefaultManualEnemiesSpawnDelay;
        Parts.StartWave.Text = wave.ToString(CultureInfo.InvariantCulture);
        Parts.StartDifficulty.Text = tier.ToString(CultureInfo.InvariantCulture);
        var settings = new SuperUserSettings(wave, tier, Parts.UnlimitedResources.IsToggleOn, Parts.UnlimitedTowerHealth.IsToggleOn, Parts.AutoEnemiesSpawn.IsToggleOn, delay);
        s.Prefs.SetString(Constants.KeySuperUserSettings, JsonSerializer.Serialize(settings));
        s.Prefs.Save();
    }

    private static SuperUserSettings ReadSettings(Services s)
    {
        if (!s.Prefs.HasKey(Constants.KeySuperUserSettings))
        {
            return new SuperUserSettings();
        }

        try
        {
            // The JSON text "null" deserializes to null without an exception, hence the fallback
            // to defaults here as well as in the catch.
            return JsonSerializer.Deserialize<SuperUserSettings>(s.Prefs.GetString(Constants.KeySuperUserSettings)) ?? new SuperUserSettings();
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read developer panel settings: {e.Message}");
            return new SuperUserSettings();
        }
    }

    /// <summary>
    /// Returns null for unusable text so that callers pick their own fallback: SaveSettings stores
    /// the default delay, SpawnEnemies takes 0. "1.5" gives 1.5, while "1,5", "-1" and "NaN" give
    /// null.
    /// </summary>
    private static float? ParseDelay(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) && float.IsFinite(delay) && delay >= 0f ? delay : null;

    /// <summary>Spawns the queued enemies: one every delay seconds, or all at once when the delay is 0 or unreadable.</summary>
    public void SpawnEnemies()
    {
        var s = Svc;
        _manualSpawnTimer?.Dispose();
        _manualSpawnTimer = null;
        var delay = ParseDelay(Parts.ManualEnemiesSpawnDelay.Text) ?? 0f;
        // ParseDelay lets no negative value through and float.Epsilon is the smallest positive
        // float, so this is true for any delay above 0.
        if (delay >= float.Epsilon)
        {
            // The first tick comes after one full delay: with a delay of 2, three queued enemies
            // spawn at 2, 4 and 6 seconds of World.ScaledTime.
            _manualSpawnTimer = Observable.Interval(TimeSpan.FromSeconds(delay), World.ScaledTime)
                .Subscribe(this, static (_, panel) => panel.SpawnNext());
            return;
        }

        while (_enemiesQueue.Count > 0)
        {
            SpawnOne(s, _enemiesQueue.Dequeue());
        }
    }

    private void SpawnNext()
    {
        // The timer also starts when nothing was queued; its first tick then ends here and stops
        // it.
        if (_enemiesQueue.Count == 0)
        {
            _manualSpawnTimer?.Dispose();
            _manualSpawnTimer = null;
            return;
        }

        SpawnOne(Svc, _enemiesQueue.Dequeue());
        // Stops right after the last enemy instead of waiting for one more empty tick.
        if (_enemiesQueue.Count == 0)
        {
            _manualSpawnTimer?.Dispose();
            _manualSpawnTimer = null;
        }
    }

    private static void SpawnOne(Services s, EnemyType type)
    {
        // The wave is read at the moment of spawning, so an enemy delayed into a later wave spawns
        // with that wave's number.
        var wave = GameStatsManager.CurrentWaveNumber.Value;
        s.EnemyManager.Spawn(type, s.EnemyManager.GetSpawnPosition(), wave);
    }

    private void FillEnemiesList(Services s)
    {
        foreach (var (type, descriptor) in s.EnemyManager.Descriptors)
        {
            var kind = type;
            // A click only queues the enemy, so clicking the same entry three times queues three
            // of that type.
            AddListButton(Parts.EnemiesList, s.Localization.Get(descriptor.Name), descriptor.Icon, () =>
            {
                s.SoundManager.Click();
                QueueEnemy(kind);
            });
        }
    }

    private void FillRewardsList(Services s)
    {
        foreach (var reward in RewardsManager.Rewards)
        {
            if (!reward.IsAvailable())
            {
                continue;
            }

            var picked = reward;
            var descriptor = reward.GetDescriptor();
            AddListButton(Parts.RewardsList, string.Format(CultureInfo.InvariantCulture, "{0} {1}", s.Localization.Get(descriptor.NameAlias), reward.Reward.Level), descriptor.Icon, () =>
            {
                s.SoundManager.Click();
                picked.Upgrade();
                // An upgrade can change the levels shown and which rewards are available, so the
                // list is rebuilt. Clearing comes first, or the old buttons would stay beside the
                // new ones.
                ClearList(Parts.RewardsList);
                FillRewardsList(s);
                s.SignalBus.Fire(new RewardSelectedSignal());
            });
        }
    }

    private void AddListButton(RectTransform list, string text, string icon, Action onClick)
    {
        var item = list.CreateChild("Item");
        item.SizeDelta = new Vector2(0f, ListButtonHeight);
        item.SceneObject.AddComponent(new LayoutElement { PreferredHeight = ListButtonHeight, MinHeight = ListButtonHeight });
        var button = UiFactory.AddButton(item, UiTheme.ButtonFace);
        UiFactory.AddIcon(UiFactory.Element(item, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(70f, 70f)), icon, Color.White);
        // The left inset of 90 clears the icon, which is 70 wide and set 10 from the edge.
        var label = UiFactory.AddLabel(UiFactory.Stretched(item, "Text", 90f, 4f, 10f, 4f), text, UiTheme.TextSmall, Alignment.MiddleLeft);
        label.Color = UiTheme.Text;
        button.OnClick.AddListener(onClick);
        // ClearList looks only at _listButtons, so a button left out of it would stay in the list
        // after clearing.
        _listButtons.Add(item.SceneObject);
    }

    private void ClearLists()
    {
        ClearList(Parts.EnemiesList);
        ClearList(Parts.RewardsList);
    }

    private void ClearList(RectTransform list)
    {
        // Goes backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (var i = _listButtons.Count - 1; i >= 0; i--)
        {
            var item = _listButtons[i];
            // IsDestroyed is tested first so that a destroyed item's Transform is not touched.
            // Such entries are dropped whichever list they belonged to.
            if (item.IsDestroyed || item.Transform.Parent == list.Transform)
            {
                if (!item.IsDestroyed)
                {
                    item.Destroy();
                }

                _listButtons.RemoveAt(i);
            }
        }
    }
}
