namespace Fernmoor.Game.Player;

/// <summary>The tutorial guide as the player animal and its camera see it.</summary>
public interface IPlayerGuide
{
    void ArrowModelActivation(bool state);

    void HideHavenArrow();

    void TargetIsFirstDanger();

    void TargetIsHaven(int textIndex);

    void TargetIsMother();
}
