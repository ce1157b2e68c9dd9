using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Dangers;

/// <summary>A prey danger's nose: a corpse of one of its world's three corpse tags sends the danger to it, unless it carries meat.</summary>
public abstract class DangerPreyFinderBase : Behaviour
{
    public DangerControllerBase? dangerController;

    /// <summary>The world's corpse tags by meat type 1 to 3.</summary>
    protected abstract string[] CorpseTags { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (dangerController is not { hasMeat: false } danger) return;
        var tags = CorpseTags;
        for (var i = 0; i < tags.Length; i++)
        {
            if (!other.CompareTag(tags[i])) continue;
            danger.GoToCorpse(i + 1, other.Transform);
            return;
        }
    }
}
