using Arcspire.Game.Extensions;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Probes;

// The typed texts of the view: the reload notification and the reloading ammo text type in scrambled, the stat
// labels type in one after another, each value showing once its label is typed.
public sealed partial class ProbeHudController
{
    /// <summary>Seconds the scrambled notification and ammo texts take to type in.</summary>
    public const float ScrambledTypeSeconds = 0.5f;

    private Action? _onStatTyped;
    private int _statsFilled;
    private int _statTyping = -1;

    private void TypeNotification(string text)
    {
        Parts.ReloadNotificationText.SceneObject.SetActive(true);
        TextAnimation.Of(Parts.ReloadNotificationText).Play(text, ScrambledTypeSeconds, ScrambleMode.All);
        _notificationLeft = ScrambledTypeSeconds + NotificationSeconds;
    }

    private void TypeReloading(string text) => TextAnimation.Of(Parts.AmmoText).Play(text, ScrambledTypeSeconds, ScrambleMode.All);

    private void ShowRounds(int rounds)
    {
        TextAnimation.On(Parts.AmmoText)?.Stop();
        Parts.AmmoText.Text = rounds.AddSpacesToString(true);
    }

    private void TypeStats()
    {
        StopStats();
        _statTyping = 0;
        TypeNextStat();
    }

    private void TypeNextStat()
    {
        if (_statTyping < 0 || _statTyping >= Math.Min(_statsFilled, Parts.StatRows.Count))
        {
            _statTyping = -1;
            return;
        }

        var label = Parts.StatRows[_statTyping].Label;
        label.SceneObject.SetActive(true);
        TextAnimation.Of(label).Play(label.Text, Parts.StatsAnimationDuration, ScrambleMode.None, _onStatTyped ??= OnStatTyped);
    }

    private void OnStatTyped()
    {
        if (_statTyping < 0)
        {
            return;
        }

        Parts.StatRows[_statTyping].Value.SceneObject.SetActive(true);
        _statTyping++;
        TypeNextStat();
    }

    private void StopStats()
    {
        _statTyping = -1;
        foreach (var row in Parts.StatRows)
        {
            TextAnimation.On(row.Label)?.Finish();
        }

        SetStatsVisible(false);
    }

    private void StopTexts()
    {
        StopStats();
        TextAnimation.On(Parts.ReloadNotificationText)?.Stop();
        TextAnimation.On(Parts.AmmoText)?.Stop();
        _notificationLeft = 0f;
    }
}
