/*
 * Plays the inherited theory on the bear's road, which ends once the first huge prey is killed.
 */
using Xunit.Abstractions;

namespace Fernmoor.Game.Tests.PlayThrough;

public sealed class BearRoadTests(ITestOutputHelper output) : PlayThroughTests(output, "bear");
