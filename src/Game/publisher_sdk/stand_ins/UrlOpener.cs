namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>Where the game would hand a link to the system; locally it is only recorded, nothing is opened.</summary>
public sealed class UrlOpener
{
    public StandInJournal Journal { get; } = new();

    public List<string> Opened { get; } = new();

    public void Open(string url)
    {
        Opened.Add(url);
        Journal.Add("Open");
    }
}
