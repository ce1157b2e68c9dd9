namespace Fernmoor.Game.Tests.PublisherSdk;

/// <summary>Tests that go through the SDK's static facades run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdkCollection
{
    public const string Name = "Publisher SDK facades";
}
