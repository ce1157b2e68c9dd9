using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's safari (place 6).</summary>
public class SafariUnlockerCroc : LandPlace
{
    public GameObject? safariEnv { get => env; set => env = value; }

    public override PayInPlaceRow Row => PayInPlaceRows.SafariCroc;
}
