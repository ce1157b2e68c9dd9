using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

// The small roles other folders see the animal by, so they need not name the controller.
public abstract partial class PlayerControllerBase : IFoeTarget, IMovementHold, IGuideMarks
{
    bool IMovementHold.IsAttacking => isAttacking;

    bool IGuideMarks.MotherTutIsDone { get => motherTutIsDone; set => motherTutIsDone = value; }

    bool IGuideMarks.FirstChildIsBorn { get => firstChildIsBorn; set => firstChildIsBorn = value; }
}
