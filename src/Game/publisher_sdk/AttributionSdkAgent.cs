using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>The attribution SDK's presence in the scene graph (the object "AttributionSDKObject").</summary>
public sealed class AttributionSdkAgent : Component
{
    [NotCopied]
    public IAttributionSdk? Sdk;
}
