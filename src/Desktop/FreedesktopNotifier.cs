using Shellbrook.Engine;
using Tmds.DBus.Protocol;

namespace Shellbrook.Desktop;

/// <summary>
/// Desktop notifications through the freedesktop notification service (org.freedesktop.Notifications
/// on the session bus). Each call waits a bounded time for the service; with no session bus or no
/// service on it the notification is not shown and the reason is given back.
/// </summary>
sealed class FreedesktopNotifier : IDesktopNotifier
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(3);

    readonly string address;

    /// <summary>The bus address comes from DBUS_SESSION_BUS_ADDRESS unless given.</summary>
    public FreedesktopNotifier(string address = null)
        => this.address = address ?? Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");

    public bool Show(string appName, string title, string body, out string error)
    {
        error = null;
        if (string.IsNullOrEmpty(address)) { error = "no session bus"; return false; }
        try
        {
            using var connection = new DBusConnection(address);
            var connect = connection.ConnectAsync().AsTask();
            if (!connect.Wait(Wait)) { error = "the session bus did not answer"; return false; }
            var call = connection.CallMethodAsync(Notify(connection, appName, title, body), (Message m, object s) => m.GetBodyReader().ReadUInt32(), null);
            if (!call.Wait(Wait)) { error = "no notification service answered"; return false; }
            return true;
        }
        catch (AggregateException e) { error = e.InnerException?.Message ?? e.Message; return false; }
        catch (Exception e) when (e is DBusExceptionBase or IOException or ArgumentException or InvalidOperationException)
        {
            error = e.Message;
            return false;
        }
    }

    static MessageBuffer Notify(DBusConnection connection, string appName, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(appName ?? "");
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title ?? "");
        writer.WriteString(body ?? "");
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
