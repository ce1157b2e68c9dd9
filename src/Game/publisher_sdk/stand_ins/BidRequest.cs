/*
 * Describes one requested bid by slot, size and video flag.
 */
namespace Fernmoor.Game.PublisherSdk.StandIns;

public sealed record BidRequest(string SlotId, int Width, int Height, bool IsVideo);
