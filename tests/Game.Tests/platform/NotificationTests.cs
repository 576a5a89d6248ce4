/*
 * Covers the reminder planned when a player returns, and the service that schedules, shows and
 * stores notifications. StartManager adds a NotificationManager and steps one frame, which leaves
 * a first reminder pending; pause and focus events then replace it or leave it out. Display tests
 * schedule straight through Service and step until a due entry has been handled. The restart test
 * builds two LocalNotificationService objects over one directory, so the file on disk is all they
 * share.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class NotificationTests : IDisposable
{
    readonly TestWorld world = new();
    Runtime runtime => world.runtime;
    NotificationManager manager;

    public NotificationTests() => Settings.current = ServiceSteps.QuickSettings();

    public void Dispose() => world.Dispose();

    static readonly StringT[] Texts = { new("Come back!", "回来吧！"), new("The tide is in.", "涨潮了。") };

    /// <summary>
    /// Null selects the default texts, while an empty array is passed on as it is, for the case
    /// without reminders. The step at the end gives the manager a frame to start in.
    /// </summary>
    void StartManager(StringT[] texts = null)
    {
        runtime.BuildBatch(() =>
        {
            var go = new GameObject("Services", runtime, runtime.scenes.mainScene);
            manager = go.AddComponent(new NotificationManager { notifTexts = texts ?? Texts });
        }, runtime.scenes.mainScene);
        runtime.Step();
    }

    /// <summary>
    /// Looked up at each use and not kept, so that a test which clears the platform gets the new
    /// service and not the old one.
    /// </summary>
    static LocalNotificationService Service => PlatformStandIns.Current.notifications;
    static List<ScheduledNotification> Pending => Service.All.Where(n => n.status == ScheduledNotification.Scheduled).ToList();

    sealed class Desktop : IDesktopNotifier
    {
        /// <summary>
        /// A concurrent queue, because Show is called on a worker while the test's thread reads the
        /// entries.
        /// </summary>
        public readonly System.Collections.Concurrent.ConcurrentQueue<(string body, bool onWorker)> shown = new();
        public bool Show(string appName, string title, string body, out string error)
        {
            error = null;
            shown.Enqueue((body, MainThreadDispatcher.OnWorkerThread));
            return true;
        }
    }

    [Fact]
    public void Coming_back_twice_leaves_one_reminder_due_the_full_delay_after_the_last_return()
    {
        StartManager();
        runtime.ApplicationPause(true);
        runtime.ApplicationPause(false);
        runtime.ApplicationPause(true);
        // Taken just before the last return. The due time must lie between this moment and the
        // time of the check, each moved on by reminderHours, with one second of slack at the lower
        // end.
        var back = DateTime.UtcNow;
        runtime.ApplicationPause(false);

        // Two returns and the first start must still leave one entry, so each new reminder has to
        // take the place of the one before.
        var pending = Assert.Single(Pending);
        Assert.Equal(manager.Identifier, pending.id);
        var due = LocalNotificationService.DueTime(pending);
        Assert.InRange(due, back.AddHours(Settings.current.notifications.reminderHours).AddSeconds(-1), DateTime.UtcNow.AddHours(Settings.current.notifications.reminderHours));
        Assert.Contains(pending.text, Texts.Select(t => t.EN));
        Assert.Equal(Settings.current.notifications.channelId, pending.channelId);
    }

    [Theory]
    [InlineData("noAnswer")]   // status -1
    [InlineData("unknownId")]  // status 0
    public void A_return_whose_status_is_unavailable_or_unknown_schedules_nothing(string kind)
    {
        StartManager();
        if (kind == "unknownId") { Service.CancelAllNotifications(); }
        else
        {
            Settings.current.notifications.fault = "noAnswer";
            world.runtime.Context<GameContext>().platform = null; // the service comes back misbehaving
        }
        // Gaining focus counts as a return, just as the end of a pause does.
        runtime.ApplicationFocus(true);
        // Without an answer the earlier reminder may still be listed, so it is left out and only
        // an additional one would fail. After the cancelling nothing at all may be pending.
        Assert.Empty(kind == "unknownId" ? Pending : Pending.Where(n => n.id != manager.Identifier));
        if (kind == "unknownId") Assert.Empty(Service.All);
    }

    [Fact]
    public void With_no_texts_there_is_no_reminder()
    {
        StartManager(Array.Empty<StringT>());
        runtime.ApplicationFocus(true);
        Assert.Empty(Service.All);
    }

    [Fact]
    public void A_notification_falling_due_is_shown_once_from_a_worker_and_a_cancelled_one_never()
    {
        var desktop = new Desktop();
        PlatformServices.notifier = desktop;
        StartManager();
        var channel = Settings.current.notifications.channelId;
        int soon = Service.SendNotification(new ScheduledNotification { text = "soon" }, channel, DateTime.UtcNow.AddMilliseconds(150));
        // Due at practically the same moment as the first one, so if cancelling had no effect it
        // would show up within the extra 150 ms below.
        int cancelled = Service.SendNotification(new ScheduledNotification { text = "cancelled" }, channel, DateTime.UtcNow.AddMilliseconds(150));
        Service.CancelNotification(cancelled);
        Assert.Equal(ScheduledNotification.Scheduled, Service.CheckScheduledNotificationStatus(soon));

        runtime.StepUntil(() => !desktop.shown.IsEmpty);
        runtime.StepFor(150);
        // One entry rules out a repeat and the cancelled text; true means Show ran on a worker
        // thread.
        Assert.Equal(new[] { ("soon", true) }, desktop.shown);
        Assert.Equal(ScheduledNotification.Delivered, Service.CheckScheduledNotificationStatus(soon));
        Assert.Equal(ScheduledNotification.NoStatus, Service.CheckScheduledNotificationStatus(cancelled));
    }

    [Fact]
    public void Headless_a_due_notification_is_marked_delivered_and_shown_nowhere()
    {
        StartManager();
        int id = Service.SendNotification(new ScheduledNotification { text = "quiet" }, Settings.current.notifications.channelId, DateTime.UtcNow);
        // No notifier is set here, so the change of status is the only sign that the entry was
        // handled.
        runtime.StepUntil(() => Service.CheckScheduledNotificationStatus(id) == ScheduledNotification.Delivered);
        Assert.Contains(runtime.log.recent, l => l.text.Contains($"notification {id} fell due"));
    }

    [Fact]
    public void Scheduled_notifications_outlive_a_restart_and_ones_that_fell_due_meanwhile_count_as_delivered()
    {
        var channel = new NotificationChannel { id = "default_channel" };
        var file = Path.Combine(world.dir, Settings.current.notifications.file);
        // Built directly, so that a second object over the same directory can play the part of a
        // restarted game.
        var first = new LocalNotificationService(Settings.current.notifications, world.dir, runtime.log);
        first.RegisterNotificationChannel(channel);
        var later = DateTime.UtcNow.AddHours(3);
        int kept = first.SendNotification(new ScheduledNotification { text = "later" }, channel.id, later);
        int missed = first.SendNotification(new ScheduledNotification { text = "missed" }, channel.id, DateTime.UtcNow.AddMilliseconds(50));
        // Saving must leave no temporary file behind beside the list.
        Assert.False(File.Exists(file + ".tmp"));

        // 80 ms outlasts the 50 ms delay, so the second entry falls due before the list is loaded
        // again.
        Thread.Sleep(80);
        var again = new LocalNotificationService(Settings.current.notifications, world.dir, runtime.log);
        Assert.Equal(ScheduledNotification.Scheduled, again.CheckScheduledNotificationStatus(kept));
        Assert.Equal(later, LocalNotificationService.DueTime(again.All.Single(n => n.id == kept)), TimeSpan.FromMilliseconds(1));
        Assert.Equal(ScheduledNotification.Delivered, again.CheckScheduledNotificationStatus(missed));
        // The missed entry counted as delivered on loading, so it must not be handed out for
        // display again.
        Assert.Empty(again.TakeDue(DateTime.UtcNow));
        // New ids go on from the old ones.
        Assert.True(again.SendNotification(new ScheduledNotification(), channel.id, later) > missed);
    }

    [Fact]
    public void A_damaged_list_is_set_aside_and_scheduling_starts_afresh()
    {
        var file = Path.Combine(world.dir, Settings.current.notifications.file);
        // Written before StartManager, so the service meets the cut-off JSON when it first loads
        // its list.
        File.WriteAllText(file, "{\"notifications\": [ {\"id\": ");
        world.ExpectLog("couldn't be read");
        StartManager();
        // The damaged text must be kept unchanged, as the only file in the quarantine folder.
        Assert.Equal("{\"notifications\": [ {\"id\": ", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(world.dir, "quarantine")))));
        Assert.Single(Pending);
    }
}
