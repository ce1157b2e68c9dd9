namespace Fernmoor.Game.Progression;

/// <summary>The lion's guide also marks what the animal has seen: the meat on the ground, the lake, the first danger.</summary>
public interface ILionGuidedMouth : IGuidedMouth
{
    bool MeatOnGroundIsSeen { get; set; }

    bool LakeIsSeen { get; set; }

    bool DontShowFirstDanger { get; set; }
}
