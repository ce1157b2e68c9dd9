/*
 * Forwards safariEnv to the inherited env, keeping no separate copy.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's safari.</summary>
public class SafariUnlockerCroc : LandPlace
{
    public GameObject? safariEnv { get => env; set => env = value; }
}
