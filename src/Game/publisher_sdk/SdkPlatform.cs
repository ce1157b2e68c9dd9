/*
 * Tells the desktop from the two phone platforms; an unset value reads Desktop.
 */
namespace Fernmoor.Game.PublisherSdk;

public enum SdkPlatform
{
    Desktop = 0,
    Android = 1,
    IPhone = 2,
}
