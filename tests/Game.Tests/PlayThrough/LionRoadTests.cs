/*
 * Plays the inherited theory on the lion's road, which ends once the save holds the crocodile as
 * unlocked.
 */
using Xunit.Abstractions;

namespace Fernmoor.Game.Tests.PlayThrough;

public sealed class LionRoadTests(ITestOutputHelper output) : PlayThroughTests(output, "lion");
