using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's den as its egg and its swimming child meet it.</summary>
public interface ICrocDen : IDen
{
    ICameraShots? Camera { get; }

    void CreateCrocChild(ChildControllerCroc hatchling);

    void ExplodeWaterMain(Transform t);
}
