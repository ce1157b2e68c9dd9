/*
 * Holds the latest start's key and user data and the latest camera in memory, where they can be
 * inspected. Initialize and Terminate switch IsRunning; Terminate leaves the other values in
 * place.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The local in-game advertising SDK: a keyed start with user data, a main camera, an end. Only journaled.</summary>
public sealed class LocalInGameAdSdk
{
    public StandInJournal Journal { get; } = new();

    public bool IsRunning { get; private set; }

    public Component? MainCamera { get; private set; }

    public InGameAdUserData? UserData { get; private set; }

    internal string? Key { get; private set; }

    public void Initialize(string apiKey, bool mobilePlatform, bool restrictUserData, InGameAdUserData userData)
    {
        Key = apiKey;
        UserData = userData;
        IsRunning = true;
        // Only the restriction flag reaches the journal; the key and user data stay out.
        Journal.Add($"Initialize restrict {restrictUserData}");
    }

    public void SetMainCamera(Component? camera)
    {
        MainCamera = camera;
        // A null camera is accepted and journaled as "none".
        Journal.Add("SetMainCamera " + (camera?.Name ?? "none"));
    }

    public void Terminate()
    {
        IsRunning = false;
        Journal.Add("Terminate");
    }
}
