/*
 * Exposes the inherited env as snakeEnv, so writing either changes both.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's snake island.</summary>
public class SnakeUnlockerCroc : LandPlace
{
    public GameObject? snakeEnv { get => env; set => env = value; }
}
