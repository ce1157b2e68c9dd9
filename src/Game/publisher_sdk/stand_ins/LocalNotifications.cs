/*
 * Keeps what callers do with local notifications in memory: channels and reminders go into
 * collections, and the calls that change or ask for something also go to the journal.
 * SendNotification hands out an id, which CheckScheduledNotificationStatus takes back to answer
 * with ReportStatus while the reminder is held. Once CancelAllNotifications has emptied the store,
 * the same id reports Unknown.
 */
namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// The local notification service: a recorder of channels, permission requests and scheduled reminders.
/// Nothing is ever shown; <see cref="ReportStatus"/> is what it says of a reminder just sent.
/// </summary>
public sealed class LocalNotifications
{
    private readonly Dictionary<int, (LocalNotification Notification, string Channel)> _scheduled = new();
    /// <summary>
    /// Incremented before use, so the first id is 1; cancelling does not reset it, so a new
    /// reminder does not take a cancelled one's id.
    /// </summary>
    private int _nextId;

    public StandInJournal Journal { get; } = new();

    public NotificationStatus ReportStatus { get; set; } = NotificationStatus.Scheduled;

    public HashSet<string> GrantedPermissions { get; } = new();

    public List<(string Id, string Name, string Description)> Channels { get; } = new();

    public IReadOnlyList<(LocalNotification Notification, string Channel)> Scheduled => _scheduled.Values.ToArray();

    public void CancelAllDisplayedNotifications() => Journal.Add("CancelAllDisplayed");

    public void CancelAllNotifications()
    {
        _scheduled.Clear();
        Journal.Add("CancelAll");
    }

    public void RegisterChannel(string id, string name, string description)
    {
        // Registering an id again replaces its entry and moves it to the end.
        Channels.RemoveAll(c => c.Id == id);
        Channels.Add((id, name, description));
        Journal.Add($"RegisterChannel {id}");
    }

    public bool HasPermission(string permission) => GrantedPermissions.Contains(permission);

    /// <summary>
    /// Grants nothing: HasPermission reads only GrantedPermissions.
    /// </summary>
    public void RequestPermission(string permission) => Journal.Add($"RequestPermission {permission}");

    public int SendNotification(LocalNotification notification, string channel)
    {
        var id = ++_nextId;
        _scheduled[id] = (notification, channel);
        Journal.Add($"Send {notification.Text}");
        return id;
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id) =>
        _scheduled.ContainsKey(id) ? ReportStatus : NotificationStatus.Unknown;
}
