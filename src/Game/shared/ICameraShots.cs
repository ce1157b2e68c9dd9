using System.Collections;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Shared;

/// <summary>The camera as the world's pieces use it: the fight it frames, the dangers it is told of, and the shots that show a place, a target or a family member.</summary>
public interface ICameraShots
{
    /// <summary>The crocodile's start place (its first pay-in place), where the big lake's way is shown from.</summary>
    const int CrocStartTarget = 21;

    Transform Transform { get; }

    /// <summary>Framing a fight; a foe that gives up or dies clears it.</summary>
    bool PlayerIsInFight { get; set; }

    void ToggleNotShowingPlayer(bool state);

    void SetFightTarget(Transform enemy);

    void SetFirstDanger(Transform theDanger);

    void SetEnemyType1(Transform theEnemy);

    void SetEnemyType2(Transform theEnemy);

    void ShowFirstDanger();

    void ShowUnlockPlace(Transform unlockPlace);

    void ShowTaskTarget(int n);

    IEnumerator ShowTarget(Transform theTarget, float delay);

    IEnumerator FollowMother(Transform mother);

    IEnumerator FollowFirstDanger(Transform firstDanger);

    IEnumerator FollowChild(Transform child);
}
