using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Pooling;
using Arcspire.Game.Settings;

namespace Arcspire.Game.Farm;

/// <summary>
/// One crystal on a flowerbed, or a show-piece in a farm window: a bud per level in its kind's colour, darkened as
/// its efficiency falls, glowing while it has something to harvest. Spawned with (parent, record, grow animation,
/// show-piece).
/// </summary>
public sealed class Crystal : PoolableBase, IPooledKind<Transform, FarmEntity, bool, bool>
{
    private const float MinimumTint = 0.25f;

    private SignalBus _signalBus = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private UserSettings _userSettings = null!;
    private FarmSettings _settings = null!;
    private IDisposable? _settingsSubscription;
    private Flowerbed? _attachedFlowerbed;
    private bool _isDecoration;

    /// <summary>Raised when the crystal is tapped.</summary>
    public event Action<Crystal>? Selected;

    public IReadOnlyList<CrystalBud> Buds { get; init; } = [];

    /// <summary>Plays while the crystal has something to harvest.</summary>
    public ParticleEmitter GlowParticles { get; init; } = null!;

    public ParticleEmitter RechargeParticles { get; init; } = null!;

    public CrystalDescriptor Descriptor { get; private set; } = null!;

    public FarmEntity Entity { get; private set; } = null!;

    public Flowerbed? AttachedFlowerbed => _attachedFlowerbed;

    public bool IsDecoration => _isDecoration;

    public bool IsGlowing => GlowParticles.IsEmitting;

    private bool PostProcessing => _userSettings.Settings.PostProcessingEnabled;

    public void Inject(SignalBus signalBus, EntitiesTracker entitiesTracker, UserSettings userSettings, FarmSettings settings)
    {
        _signalBus = signalBus;
        _entitiesTracker = entitiesTracker;
        _userSettings = userSettings;
        _settings = settings;
    }

    public void Init(Transform parent, FarmEntity entity, bool useAnimation, bool isDecoration)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(entity);
        Transform.SetParent(parent, false);

        // A show-piece stands lower and smaller, so its preview camera sees it whole.
        Transform.LocalPosition = isDecoration ? new System.Numerics.Vector3(0f, -0.55f, 0f) : System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        Transform.LocalScale = DefaultScale * (isDecoration ? 0.8f : 1f);
        Descriptor = _settings.GetDescriptorOrFirst(entity.Type) ?? new CrystalDescriptor { Type = entity.Type };
        Entity = entity;
        _isDecoration = isDecoration;
        ShowBuds(useAnimation);
        GlowParticles.StartColor = Descriptor.GlowColor;
        GlowParticles.EndColor = Descriptor.GlowColor.WithAlpha(0f);
        RechargeParticles.StartColor = Descriptor.GlowColor;
        UpdateGlowParticles();
    }

    /// <summary>Stands on <paramref name="bed"/>, turned by the record's angles; its z turn is about the crystal's upright axis.</summary>
    public void Attach(Flowerbed bed, System.Numerics.Vector3 rotation)
    {
        ArgumentNullException.ThrowIfNull(bed);
        _attachedFlowerbed = bed;
        bed.Attach(this);
        Transform.LocalRotation = Engine.Scenes.MathUtil.FromEulerDegrees(new System.Numerics.Vector3(rotation.X, rotation.Y + rotation.Z, 0f));
    }

    /// <summary>Frees its bed; the bed's farm coordinates, zero when it had none.</summary>
    public FarmCoordinates Detach()
    {
        var bed = _attachedFlowerbed;
        _attachedFlowerbed = null;
        if (bed is null)
        {
            return default;
        }

        bed.Detach();
        return bed.FarmCoordinates;
    }

    /// <summary>The tap routed here by the farm's pointer.</summary>
    public void Click() => Selected?.Invoke(this);

    public CrystalProduction Production() =>
        new(_settings, FarmManager.DefaultEfficiencyLostDelayHours + _entitiesTracker.ResearchFarmEfficiencyLost.Value, _entitiesTracker.ResearchFarmIncome.Value);

    public float CalculateEfficiency01(DateTime date) => Production().Efficiency01(Entity, date);

    public float GetFullEfficiencyIncome(int level) => Production().FullIncome(Descriptor, level);

    public float GetFullEfficiencyIncome() => GetFullEfficiencyIncome(Entity.Level.Value);

    public int GetMaxUpgradeLevel() => Descriptor.Levels.Count - 1;

    /// <summary>Shows the bud of the record's level (the manager has raised it).</summary>
    public void ShowNextBud()
    {
        var level = Entity.Level.Value;
        if (level < Buds.Count && !Buds[level].IsActive)
        {
            Buds[level].Show(Descriptor.Material, PostProcessing, UseLowPoly);
        }
    }

    /// <summary>Every shown bud darkened by efficiency at <paramref name="now"/> (no lower than a quarter).</summary>
    public void UpdateEfficiencyColor(DateTime now, bool useAnimation)
    {
        var c = Math.Clamp(CalculateEfficiency01(now), MinimumTint, 1f);
        var duration = useAnimation && PostProcessing ? _settings.EfficiencyColorUpdateDurationSeconds : 0f;
        foreach (var bud in Buds)
        {
            if (bud.IsActive)
            {
                bud.SetColor(bud.DefaultColor.Scaled(c), duration);
            }
        }
    }

    public void RestoreEfficiencyColor(bool useAnimation)
    {
        var duration = useAnimation ? _settings.EfficiencyColorUpdateDurationSeconds : 0f;
        foreach (var bud in Buds)
        {
            if (bud.IsActive)
            {
                bud.SetColor(bud.DefaultColor, duration);
            }
        }
    }

    /// <summary>Glows while there is something to harvest and post-processing is on.</summary>
    public void UpdateGlowParticles()
    {
        if (PostProcessing && !_isDecoration && Entity.CheckpointAmount.Value > float.Epsilon)
        {
            if (!GlowParticles.IsEmitting)
            {
                GlowParticles.Play();
            }
        }
        else
        {
            GlowParticles.Stop();
            GlowParticles.Clear();
        }
    }

    public void PlayRechargeParticles() => RechargeParticles.Play();

    /// <inheritdoc/>
    protected override void OnEnable() => _settingsSubscription = _signalBus.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        _attachedFlowerbed = null;

        // The buds go out with the crystal; toggling them here, mid-deactivation, would leave their meshes drawn.
        GlowParticles.Stop();
        GlowParticles.Clear();
    }

    private bool UseLowPoly => !PostProcessing && !_isDecoration;

    private void ShowBuds(bool useAnimation)
    {
        var level = Entity.Level.Value;
        if (level >= Buds.Count)
        {
            Log.Warning($"Crystal of level {level} has only {Buds.Count} buds.");
        }

        for (var i = 0; i < Buds.Count; i++)
        {
            if (i <= level)
            {
                Buds[i].Show(Descriptor.Material, useAnimation, UseLowPoly);
            }
            else
            {
                Buds[i].Hide(false);
            }
        }
    }

    private void OnSettingsUpdated(SettingsUpdatedSignal signal)
    {
        UpdateGlowParticles();
        if (_isDecoration || Entity is null)
        {
            return;
        }

        foreach (var bud in Buds)
        {
            bud.Hide(false);
        }

        ShowBuds(false);
    }

    /// <summary>The pool of crystals, under the group object "Crystal_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Transform, FarmEntity, bool, bool, Crystal>(scene, template, initialSize);
}
