namespace Fernmoor.Game.Shared;

/// <summary>Both sides of the game a danger or a guard's revive needs: the play it reads and the power it moves.</summary>
public interface IGamePlay : IPlayState, IPowerAccount;
