using Fernmoor.Engine.Core;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Tests.Player;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>A world whose parts lose one that later parts link to stops building, naming the link.</summary>
public class WorldWiringTests
{
    public static TheoryData<string, string> MissingParts => new()
    {
        { nameof(GameStatePart), nameof(WorldRecord.Canvas) },
        { nameof(PlayerPart), nameof(WorldRecord.Player) },
        { nameof(HuntPart), nameof(WorldRecord.Mouth) },
        { nameof(GroundBuilder), nameof(WorldRecord.Scenery) },
    };

    [Theory]
    [MemberData(nameof(MissingParts))]
    public void AWorldWithoutAPartItsLinksNeedFailsNamingTheLink(string part, string link)
    {
        var parts = WorldParts.Ordered.Where(p => p.Method.DeclaringType!.Name != part).ToList();
        Assert.Equal(WorldParts.Ordered.Count - 1, parts.Count);
        var engine = PlayerScene.Build(e => WorldLayouts.Build(e, WorldLayouts.Lion, parts));
        // The load reports the failed build as an error, so the run that loaded it fails.
        var error = Assert.Single(engine.Log.Recent, entry => entry.Level == LogLevel.Error);
        Assert.Contains($"The Lion world has no {link} yet", error.Message);
    }
}
