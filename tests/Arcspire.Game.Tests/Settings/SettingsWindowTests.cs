/*
 * Exercises the settings window in a running game by clicking its controls and checking what
 * follows: the pause hold, the announced settings record, mixer levels, dependent options and
 * translated texts. Changes to sound and language take effect while the window is open, whereas
 * the settings record is announced on closing. The language preference and culture code tests need
 * no game and work directly on Localization objects, either loaded from the content folder or
 * built by hand.
 */
using Arcspire.Engine.Audio;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tests.Settings;

[Collection(GameScenarioCollection.Name)]
public sealed class SettingsWindowTests
{
    [Fact]
    public void The_header_gear_opens_the_window_over_a_paused_game_and_closing_stores_and_announces_the_record()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var window = Window(game);
        var time = game.Scene<TimeManager>();
        var announced = new List<UserSettings.SettingsEntity>();
        // Subscribed before the window opens, so the list also proves that nothing is announced
        // too early.
        game.Project<SignalBus>().Subscribe<SettingsUpdatedSignal>(s => announced.Add(s.Settings));

        shell.Click(window.GameShowSettingsButton);
        Assert.True(window.IsShown && window.Canvas.Enabled);
        Assert.True(time.IsPausedBy(window));

        shell.Click(window.DamageNumbersToggle.BackgroundButton);
        // Flipping the toggle announces nothing yet; the record goes out when the window closes.
        Assert.Empty(announced);
        shell.Click(window.CloseButton);

        var stored = Assert.Single(announced);
        Assert.False(stored.DamageNumbersEnabled);
        Assert.False(game.Scene<UserSettings>().Settings.DamageNumbersEnabled);
        Assert.False(time.IsPausedBy(window));

        shell.Click(window.GameShowSettingsButton);
        shell.Click(window.CloseButton);
        // Closing without a change still announces, and the second record must match the first
        // member by member.
        Assert.Equal(2, announced.Count);
        Assert.Equivalent(announced[0], announced[1]);
    }

    [Fact]
    public void A_volume_slider_is_heard_at_once_and_zero_is_silence()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var window = Window(game);
        var mixer = game.Host.World.GetSystem<AudioSystem>()!.Mixer;
        shell.Click(window.GameShowSettingsButton);

        // Half volume is 20 * log10(0.5) = -6.02 decibels, and the mixer must have it without the
        // window being closed.
        window.MusicSlider.Value = 0.5f;
        Assert.True(mixer.GetFloat(Constants.MusicVolume, out var half));
        Assert.Equal(-6.02f, half, 0.01f);

        // Zero has no finite logarithm, so it must map to the fixed silence level.
        window.SoundSlider.Value = 0f;
        Assert.True(mixer.GetFloat(Constants.EffectsVolume, out var silent));
        Assert.Equal(Decibels.Silence, silent);
    }

    [Fact]
    public void The_camera_options_show_only_with_the_3d_camera()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var window = Window(game);
        shell.Click(window.GameShowSettingsButton);
        // The returning player starts with the 3D camera, so the options are visible until the
        // toggle is clicked once.
        Assert.True(window.CameraModeAdditionalSettings.ActiveSelf);

        shell.Click(window.CameraModeToggle.BackgroundButton);

        Assert.False(window.CameraModeAdditionalSettings.ActiveSelf);
    }

    [Fact]
    public void A_language_chosen_in_the_popup_retranslates_every_shown_text_and_leaves_no_key_untranslated()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var window = Window(game);
        var localization = game.Project<Localization>();
        var missing = new List<string>();
        // Attached before the window opens, so any key missing from that point on, in whichever
        // language, is collected.
        localization.KeyMissing += (language, key) => missing.Add(language + ":" + key);
        var title = Label(window.Window, "Title");
        shell.Click(window.GameShowSettingsButton);
        Assert.Equal("Settings", title.Text);

        shell.Click(window.LanguageButton.Button);
        var popup = window.LanguageSelectWindowController;
        Assert.True(popup.Canvas.Enabled);
        // The test relies on the third button being Russian; reordering the languages would break
        // the check below.
        shell.Click(popup.LanguageButtons[2]);

        Assert.Equal("ru", localization.CurrentLanguage);
        Assert.Equal(localization.Get("Settings/Title"), title.Text);
        Assert.NotEqual("Settings", title.Text);
        // This label lies outside the settings window, which shows that the change reaches the
        // rest of the interface.
        Assert.Equal(localization.Get("BattleScreen/Start"), Label(game.UI.StartBattleButton.RootRect, "Text").Text);
        // Goes through six more languages and ends on English, the language in which ShownKeys
        // then scans the labels.
        foreach (var code in new[] { "de", "es", "pt", "it", "fr", "en" })
        {
            localization.SetLanguage(code);
            Assert.Equal(localization.Get("Settings/Title"), title.Text);
        }

        Assert.Empty(missing);
        Assert.Empty(ShownKeys(game));
    }

    /// <summary>
    /// The first object must follow the store before its language changes, or nothing is saved. The
    /// name "German" resolves to the code "de", and the second object can learn it from the shared
    /// store alone.
    /// </summary>
    [Fact]
    public void The_chosen_language_survives_a_restart()
    {
        var store = new MemorySettingsStore();
        var first = Texts();
        LanguagePreference.Follow(first, store);
        first.SetLanguage("German");

        var next = Texts();
        LanguagePreference.Follow(next, store);

        Assert.Equal("de", next.CurrentLanguage);
    }

    [Theory]
    [InlineData("en", true, "en")]
    [InlineData("pt", true, "pt")]
    public void The_current_culture_code_is_the_languages_two_letter_alias(string language, bool found, string expected)
    {
        var localization = Texts();
        localization.SetLanguage(language);

        Assert.Equal(found, LanguageSelectWindowController.TryGetCurrentCultureCode(localization, out var code));
        Assert.Equal(expected, code);
    }

    /// <summary>
    /// The first check runs in English, whose single alias has neither two nor five letters.
    /// Portuguese offers pt-BR and pt-PT, and the order of the list makes pt-BR the answer.
    /// </summary>
    [Fact]
    public void A_language_with_only_five_letter_aliases_gives_the_first_of_them_and_one_without_gives_false()
    {
        var table = new Dictionary<string, LocalizationTable>();
        var localization = new Localization(
            [new LanguageInfo { Code = "en", Name = "English", Aliases = ["English"] }, new LanguageInfo { Code = "pt", Name = "Portuguese", Aliases = ["pt-BR", "pt-PT"] }],
            table);

        Assert.False(LanguageSelectWindowController.TryGetCurrentCultureCode(localization, out _));
        localization.SetLanguage("pt");
        Assert.True(LanguageSelectWindowController.TryGetCurrentCultureCode(localization, out var code));
        Assert.Equal("pt-BR", code);
    }

    /// <summary>
    /// Loads the tables from the default content folder, so these tests depend on the aliases
    /// defined there.
    /// </summary>
    private static Localization Texts() =>
        Localization.Load(Path.Combine(SettingsFile.DefaultContentFolder, GameBootstrap.LocalizationFolder));

    private static SettingsWindow Window(GameHarness game) =>
        game.Host.World.Scenes.ActiveScene!.Find(nameof(SettingsWindow))!.GetComponent<SettingsWindow>()!;

    /// <summary>
    /// Finds a child by name under the given rectangle; a missing child or label ends the test with
    /// a null reference.
    /// </summary>
    private static Label Label(RectTransform parent, string name) =>
        parent.SceneObject.Transform.Find(name)!.SceneObject.GetComponent<Label>()!;

    // Texts that still read like a key ("Settings/Title") anywhere in the interface.
    private static List<string> ShownKeys(GameHarness game)
    {
        var keys = new List<string>();
        var labels = new List<Label>();
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            // The list is reused for each root, so it is emptied to keep labels from being checked
            // twice.
            labels.Clear();
            // Inactive objects count too, which brings the texts of closed windows into the check.
            root.GetComponentsInChildren(labels, includeInactive: true);
            // A match needs capitalised parts joined by slashes: "Settings/Title" is caught, while
            // "Settings" or "10/20" is not.
            keys.AddRange(labels.Select(l => l.Text).Where(t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^[A-Z][A-Za-z]+(/[A-Z][A-Za-z0-9]+)+$")));
        }

        return keys;
    }

    /// <summary>
    /// Three extra frames run after the main scene appears, before a test starts clicking.
    /// </summary>
    private static GameHarness AtHome()
    {
        var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }
}
