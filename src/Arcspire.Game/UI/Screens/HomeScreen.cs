using Arcspire.Engine.Scenes;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The base of the home screens the interface shell switches between (battle, cards, farm, laboratory, ultimates,
/// workshop, shop, probe). The shell calls <see cref="Init"/> when it shows a screen and <see cref="Dispose"/> when
/// it leaves it.
/// </summary>
public abstract class HomeScreen : Component
{
    /// <summary>Builds and shows the screen's content; <paramref name="tabIndex"/> picks the first tab of screens with tabs.</summary>
    public abstract void Init(int tabIndex);

    /// <summary>Tears the content down.</summary>
    public abstract void Dispose();

    /// <summary>Whether this screen is the one shown.</summary>
    public abstract bool IsActive();

    /// <summary>Shows the screen's help (usually through the info window); <paramref name="onDispose"/> runs when it closes.</summary>
    public abstract void ShowScreenInfo(Action onDispose);

    public abstract HomeScreenType GetScreenType();
}
