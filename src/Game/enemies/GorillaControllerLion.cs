namespace Fernmoor.Game.Enemies;

/// <summary>The lion world's gorilla.</summary>
public sealed class GorillaControllerLion : GorillaControllerBase;
