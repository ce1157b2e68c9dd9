/*
 * Turns a corpse entering the trigger into a visit, matching its tag against three tags built at
 * start to pick the controller's method.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>The vulture's large trigger: a corpse of one of its world's three prey words starts a visit.</summary>
public sealed class VultureHuntingSensor : Behaviour
{
    public VultureController? vultureController;
    /// <summary>
    /// These words must agree with the controller's own: it rebuilds the tag from its words before
    /// eating, and on a mismatch the bird lands, then flies home without a bite.
    /// </summary>
    public string firstPreyname = "Zebra";
    public string secondPreyname = "Ostrich";
    public string thirdPreyname = "Buffalo";

    [NotCopied] private string? _firstTag, _secondTag, _thirdTag;

    protected override void OnStart()
    {
        _firstTag = firstPreyname + "Corpse";
        _secondTag = secondPreyname + "Corpse";
        _thirdTag = thirdPreyname + "Corpse";
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (vultureController is not { } vulture) return;
        var tag = other.GameObject.Tag;
        if (tag == _firstTag) vulture.GoToZebraCorpse(other.Transform);
        else if (tag == _secondTag) vulture.GoToOstrichCorpse(other.Transform);
        else if (tag == _thirdTag) vulture.GoToBuffaloCorpse(other.Transform);
    }
}
