/*
 * Books a pair of local notifications when the scene starts, doing nothing off Android or without
 * an SdkRuntime. OnStart clears what is displayed, registers the channel, asks for permission if
 * it is missing, then sends through SendBoth and checks each id. A cancellation covers both
 * reminders, so SendBoth always sends the pair.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.AdGlue;

/// <summary>
/// The two reminders (6 h and 24 h ahead), scheduled again at every start of the scene, on Android only.
/// Whenever all notifications are cancelled, both reminders are sent again, so neither is lost.
/// </summary>
public sealed class notifManager : Behaviour
{
    public const string ChannelId = "channel_id";
    public const string ChannelName = "Notification Channel";
    public const string ChannelDescription = "Reminder notifications";
    public const string Permission = "android.permission.POST_NOTIFICATIONS";
    public const string Title = "Fernmoor is waiting";
    public const string TextA = "come dominate your habitat";
    public const string TextB = "Come dominate your habitat!";

    protected override void OnStart()
    {
        if (Engine.GetSystem<InputSystem>().Platform != RuntimePlatform.Android) return;
        if (Engine.FindSystem<SdkRuntime>() is not { } runtime) return;
        var service = runtime.Notifications;
        service.CancelAllDisplayedNotifications();
        service.RegisterChannel(ChannelId, ChannelName, ChannelDescription);
        if (!service.HasPermission(Permission)) service.RequestPermission(Permission);
        // One clock reading serves both times, and the same two objects are resent, so resending
        // never shifts them.
        var now = Clock.Now;
        var a = new LocalNotification(Title, TextA, now.AddHours(6));
        var b = new LocalNotification(Title, TextB, now.AddHours(24));
        var (idA, idB) = SendBoth(service, a, b);
        if (service.CheckScheduledNotificationStatus(idA) == NotificationStatus.Scheduled)
        {
            service.CancelAllNotifications();
            (idA, idB) = SendBoth(service, a, b);
        }
        // After a resend above, idB is the new id, so this checks the current pair. If both checks
        // find Scheduled, three pairs are sent and two cancelled, leaving one.
        if (service.CheckScheduledNotificationStatus(idB) == NotificationStatus.Scheduled)
        {
            service.CancelAllNotifications();
            SendBoth(service, a, b);
        }
    }

    private static (int, int) SendBoth(LocalNotifications service, LocalNotification a, LocalNotification b) =>
        (service.SendNotification(a, ChannelId), service.SendNotification(b, ChannelId));
}
