namespace Fernmoor.Game.Enemies;

/// <summary>The crocodile world's gorilla.</summary>
public sealed class GorillaControllerCroc : GorillaControllerBase;
