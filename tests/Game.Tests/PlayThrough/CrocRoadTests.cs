/*
 * Plays the inherited theory on the crocodile's road, which ends when the tutorial is over.
 */
using Xunit.Abstractions;

namespace Fernmoor.Game.Tests.PlayThrough;

public sealed class CrocRoadTests(ITestOutputHelper output) : PlayThroughTests(output, "crocodile");
