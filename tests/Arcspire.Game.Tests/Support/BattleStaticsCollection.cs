namespace Arcspire.Game.Tests.Support;

/// <summary>Tests that read or write the battle's static state run one at a time, apart from every other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BattleStaticsCollection
{
    public const string Name = "Battle statics";
}
