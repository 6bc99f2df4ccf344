namespace Arcspire.Game.Tests.Support;

/// <summary>Scenarios that run the whole game share its static battle state and the log, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameScenarioCollection
{
    public const string Name = "Game scenarios";
}
