using System.Globalization;
using Arcspire.Bench;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Arcspire.Game;

namespace Arcspire.WindowBench;

/// <summary>
/// Lays the fixed crowd on the field once the first battle runs, replaces its kills every frame, and logs the
/// world's average frame rate once a real second.
/// </summary>
internal sealed class CrowdSystem : IEngineSystem
{
    private readonly World _world;
    private readonly GameBootstrap _game;
    private readonly BattleCrowd _crowd;
    private double _nextReport;

    public CrowdSystem(World world, GameBootstrap game, BattleCrowd crowd)
    {
        _world = world;
        _game = game;
        _crowd = crowd;
    }

    public void BeginFrame()
    {
        if (!_crowd.IsReady)
        {
            if (BattleCrowd.BattleStarted && _game.MainSceneContainer is not null)
            {
                _crowd.Setup(_game);
                _world.FrameRate.Reset();
            }

            return;
        }

        _crowd.TopUp();
    }

    public void EndFrame()
    {
        var now = _world.Time.UnscaledTime;
        if (!_crowd.IsReady || now < _nextReport)
        {
            return;
        }

        _nextReport = now + 1.0;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"[Crowd] {_crowd.LiveEnemies} enemies: {_world.FrameRate.AverageFrameRate:F1} fps"));
    }
}
