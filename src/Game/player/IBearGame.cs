namespace Fernmoor.Game.Player;

/// <summary>The bear's game as its body and mouth meet it: a danger's attack puts off the extension reminder.</summary>
public interface IBearGame : IAnimalGame, IMouthGame
{
    void ResetShowExtensionPanelTime();
}
