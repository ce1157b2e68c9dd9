namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>A reminder as handed to the notification service.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime);
