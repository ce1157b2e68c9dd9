using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>A tourist on the safari jeep: photographs with flashes, and runs scared when the jeep flees from the player.</summary>
public sealed class Photographer : Behaviour
{
    public const string RunningBool = "isRunning";
    public const string SecondPoseBool = "2";

    public Animator? animator;
    public bool secondOne;
    public GameObject? flashParticle;
    public GameObject? fearParticle;

    protected override void OnStart()
    {
        if (secondOne) animator?.SetBool(SecondPoseBool, true);
    }

    public void InDanger() => Show(danger: true);

    public void NotInDanger() => Show(danger: false);

    private void Show(bool danger)
    {
        animator?.SetBool(RunningBool, danger);
        flashParticle?.SetActive(!danger);
        fearParticle?.SetActive(danger);
    }
}
