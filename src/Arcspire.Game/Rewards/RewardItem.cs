using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Rewards;

/// <summary>
/// One card of the reward choice: the reward's description, icon, next level and its value after the pick. It
/// pops in and takes a click only once the pop-in has ended; a click hides it and reports its reward.
/// </summary>
public sealed class RewardItem : Component, IDisposable
{
    private readonly Action _onClick;
    private SoundManager? _soundManager;
    private Localization? _localization;
    private IReward? _reward;

    public RewardItem()
    {
        _onClick = OnClick;
    }

    /// <summary>The card was picked.</summary>
    public event Action<IReward>? Selected;

    public required RectTransform RootRect { get; init; }

    public required Button SelectButton { get; init; }

    public required Label HeaderText { get; init; }

    public required Image Icon { get; init; }

    public required Label LevelText { get; init; }

    public required Label ValueText { get; init; }

    /// <summary>The card shows.</summary>
    public bool IsVisible => SceneObject.ActiveSelf;

    /// <summary>The reward shown.</summary>
    public IReward? Reward => _reward;

    public void Inject(SoundManager soundManager, Localization localization)
    {
        _soundManager = soundManager;
        _localization = localization;
    }

    /// <summary>Shows <paramref name="reward"/> and pops in.</summary>
    public void Init(IReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        _reward = reward;
        SceneObject.SetActive(true);
        _soundManager?.Play(SoundType.RewardItemAppear);
        var descriptor = reward.GetDescriptor();
        var next = reward.Reward.Level + 1;
        HeaderText.Text = _localization?.Get(descriptor.DescriptionAlias) ?? descriptor.DescriptionAlias;
        Icon.Sprite = descriptor.Icon;
        LevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", _localization?.Get("Reward/Level") ?? "Level", next, descriptor.LevelMax);
        ValueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", Calculator.NextRewardValue(next, reward.GetRewardType()));
        SelectButton.Interactable = false;
        RootRect.ShowPopup(() => SelectButton.Interactable = true);
    }

    /// <summary>Hides the card at once.</summary>
    public void Dispose()
    {
        World.GetSystem<Engine.Tweens.TweenSystem>()?.KillTweensOf(RootRect.Transform, complete: false);
        SelectButton.Interactable = false;
        RootRect.Transform.LocalScale = System.Numerics.Vector3.Zero;
        SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => SelectButton.OnClick.AddListener(_onClick);

    /// <inheritdoc/>
    protected override void OnDisable() => SelectButton.OnClick.RemoveListener(_onClick);

    private void OnClick()
    {
        if (_reward is not { } reward)
        {
            return;
        }

        Dispose();
        Selected?.Invoke(reward);
    }
}
