/*
 * Tests the desktop notifier over a real D-Bus daemon started for each test. The nested Desktop
 * class plays the notification service: it answers the notifier's calls and queues a line of text
 * for each one shown or closed, which the test awaits with NextCall. The bus address must be read
 * before anything can connect, and the service needs its handler and name in place before
 * permission can be granted.
 */
using System.Threading.Channels;
using Tmds.DBus.Protocol;

namespace Zarvikon.Platform.Tests;

public sealed class DesktopNotifierTests : IDisposable
{
    /// <summary>
    /// Kept in the foreground by --nofork, so the daemon remains the child process that Dispose
    /// ends. It prints its address, which the tests wait for.
    /// </summary>
    private readonly ChildProcess _bus = new("dbus-daemon", ["--session", "--nofork", "--print-address"]);

    public void Dispose() => _bus.Dispose();

    [Fact]
    public async Task With_a_notifier_what_falls_due_is_shown_as_plain_text_and_taken_down_on_return()
    {
        string address = _bus.WaitForLine("unix:");
        using var notifier = new DesktopNotifier("Game", address, TimeProvider.System);
        // Nobody owns the service's name on the bus yet, so permission is denied.
        await notifier.RequestPermission();
        Assert.Equal(NotificationPermission.Denied, notifier.Permission);

        using var connection = new DBusConnection(address);
        var desktop = new Desktop();
        await connection.ConnectAsync();
        // The handler goes in before the name is claimed, so that no call finds the name without
        // anyone to answer.
        connection.AddMethodHandler(desktop);
        await connection.RequestNameAsync(NotificationService.Name);
        // Permission is worked out again on each request, so the same notifier now finds the
        // service.
        await notifier.RequestPermission();
        Assert.Equal(NotificationPermission.Allowed, notifier.Permission);

        var now = DateTimeOffset.UtcNow;
        notifier.Schedule(new Notification("timers", "Later", "", "", now.AddHours(1)));
        // Due in 50 milliseconds, so it comes first although it was scheduled second. Its angle
        // brackets must arrive escaped, because Desktop says that it reads markup in the body.
        notifier.Schedule(new Notification("timers", "Duel", "against [<a>]", "", now.AddMilliseconds(50)));
        Assert.Equal("Game | Duel | against [&lt;a&gt;]", await desktop.NextCall());

        notifier.CancelAll();
        // 7 is the id that Desktop gave in its reply to Notify.
        Assert.Equal("close 7", await desktop.NextCall());
    }

    [Fact]
    public async Task A_notification_months_away_is_still_shown_when_it_falls_due()
    {
        string address = _bus.WaitForLine("unix:");
        using var connection = new DBusConnection(address);
        var desktop = new Desktop();
        await connection.ConnectAsync();
        connection.AddMethodHandler(desktop);
        await connection.RequestNameAsync(NotificationService.Name);
        var clock = new HurriedClock();
        using var notifier = new DesktopNotifier("Game", address, clock);
        await notifier.RequestPermission();

        // Far beyond the 49.7 days or so that a single .NET timer can wait.
        var due = clock.GetUtcNow().AddDays(120);
        notifier.Schedule(new Notification("timers", "Far", "", "", due));

        Assert.Equal("Game | Far | ", await desktop.NextCall());
        // This clock moves only when a timer is created, so reaching the due time shows that the
        // notifier waited for it and did not show the notification early.
        Assert.True(clock.GetUtcNow() >= due);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("disabled:")]
    [InlineData("nonsense")]
    [InlineData("unix:path=/no/such/bus")]
    public async Task Without_a_bus_permission_is_denied(string? address)
    {
        // No address at all, or one that leads to no bus, must end in a denial and not in an
        // exception.
        using var notifier = new DesktopNotifier("Game", address, TimeProvider.System);

        await notifier.RequestPermission();

        Assert.Equal(NotificationPermission.Denied, notifier.Permission);
    }

    /// <summary>A clock whose timers go off at once, having moved the time on to when they were due.</summary>
    private sealed class HurriedClock : TimeProvider
    {
        /// <summary>
        /// Read and advanced with Interlocked, as timers may be created on other threads than the
        /// test's.
        /// </summary>
        private long _ticks = DateTimeOffset.UtcNow.UtcTicks;

        public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // A timer with no due time must not move the clock: the infinite value is -1
            // millisecond and would turn it back.
            if (dueTime == Timeout.InfiniteTimeSpan)
                return System.CreateTimer(callback, state, dueTime, period);
            Interlocked.Add(ref _ticks, dueTime.Ticks);
            // Fires once, at once, on a real timer; the period asked for is dropped.
            return System.CreateTimer(callback, state, TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>The desktop's side of the conversation.</summary>
    private sealed class Desktop : IPathMethodHandler
    {
        /// <summary>
        /// Unbounded, so a handler never waits for the test, and calls that come early are kept in
        /// order until they are read.
        /// </summary>
        private readonly Channel<string> _calls = Channel.CreateUnbounded<string>();

        public string Path => NotificationService.ObjectPath;
        public bool HandlesChildPaths => false;

        /// <summary>
        /// Fails with a timeout after 30 seconds, so a call that never comes cannot hang the run.
        /// </summary>
        public Task<string> NextCall() => _calls.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var arguments = context.Request.GetBodyReader();
            switch (context.Request.MemberAsString)
            {
                case "GetCapabilities":
                    using (var reply = context.CreateReplyWriter("as"))
                    {
                        // Announcing body-markup is what makes the escaped text in the first test
                        // the right one.
                        reply.WriteArray(new[] { "body-markup" });
                        context.Reply(reply.CreateMessage());
                    }
                    break;
                case "Notify":
                    string program = arguments.ReadString();
                    // Arguments can only be read in order, so the replaced id and the icon are
                    // read and dropped to reach the title and body.
                    _ = (arguments.ReadUInt32(), arguments.ReadString());
                    _calls.Writer.TryWrite($"{program} | {arguments.ReadString()} | {arguments.ReadString()}");
                    using (var reply = context.CreateReplyWriter("u"))
                    {
                        reply.WriteUInt32(7);
                        context.Reply(reply.CreateMessage());
                    }
                    break;
                case "CloseNotification":
                    _calls.Writer.TryWrite($"close {arguments.ReadUInt32()}");
                    break;
            }
            return ValueTask.CompletedTask;
        }
    }
}
