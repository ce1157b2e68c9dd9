namespace Fernmoor.Game.Shared;

/// <summary>The family steps of the tutorial the guide marks on the animal.</summary>
public interface IGuideMarks
{
    bool MotherTutIsDone { get; set; }

    bool FirstChildIsBorn { get; set; }
}
