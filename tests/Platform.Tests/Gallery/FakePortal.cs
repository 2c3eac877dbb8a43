/*
 * Runs a private message bus and answers file chooser calls on it, so that a portal client can be
 * tested without a desktop. StartAsync launches the daemon, reads its address and, if asked, takes
 * the portal's service name; a client then connects to Address. HandleMethodAsync keeps the call's
 * Title and Options for the test to inspect and sends back Answer, which must therefore be set
 * before the call. Dispose ends the connection first and then the daemon.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Tesselune.Platform.Gallery;
using Tmds.DBus.Protocol;

namespace Tesselune.Platform.Tests.Gallery;

/// <summary>
/// A private session bus (dbus-daemon) with a stand-in for the desktop portal's file chooser on it: it answers
/// OpenFile with the request object the token names and then sends that request's Response, as the portal does once
/// the player has chosen.
/// </summary>
internal sealed class FakePortal : IPathMethodHandler, IDisposable
{
    private readonly Process _daemon;
    private readonly DBusConnection _connection;

    private FakePortal(Process daemon, string address, DBusConnection connection)
    {
        _daemon = daemon;
        Address = address;
        _connection = connection;
    }

    public string Address { get; }

    /// <summary>What the answer carries: the response code and the URIs of the chosen files.</summary>
    public (uint Code, string[] Uris) Answer { get; set; } = (0, Array.Empty<string>());

    public string? Title { get; private set; }

    public Dictionary<string, VariantValue>? Options { get; private set; }

    public string Path => PortalFileChooser.OBJECT_PATH;

    public bool HandlesChildPaths => false;

    /// <summary>
    /// Returns null when no folder of PATH holds the daemon. StartAsync needs a path, so callers
    /// have to check this first.
    /// </summary>
    public static string? DaemonPath()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            // Written out in full because the Path property of this class hides the System.IO
            // type.
            var path = System.IO.Path.Combine(folder, "dbus-daemon");
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <param name="servePortal">False leaves the bus without a portal, as on a desktop that has none.</param>
    public static async Task<FakePortal> StartAsync(bool servePortal = true)
    {
        var start = new ProcessStartInfo(DaemonPath()!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Without forking, the daemon stays the process started here, which Dispose can kill. It
        // prints its address to standard output, where it is read below.
        foreach (var arg in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" })
        {
            start.ArgumentList.Add(arg);
        }

        var daemon = Process.Start(start)!;
        // Keeps the error pipe drained; a full pipe would block the daemon.
        _ = daemon.StandardError.ReadToEndAsync();
        var address = (await daemon.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)))!.Trim();
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var portal = new FakePortal(daemon, address, connection);
        if (servePortal)
        {
            // The handler is in place before the name is taken, so a client that finds the service
            // also gets an answer.
            connection.AddMethodHandler(portal);
            await connection.RequestNameAsync(PortalFileChooser.SERVICE);
        }

        return portal;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != PortalFileChooser.FILE_CHOOSER || request.MemberAsString != "OpenFile")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }

        var reader = request.GetBodyReader();
        // Skips the first string of the body; the title is the second, and the reads must follow
        // the order of the message.
        reader.ReadString();
        Title = reader.ReadString();
        Options = reader.ReadDictionaryOfStringToVariantValue();
        // The request path uses the sender's bus name without its colon and with underscores for
        // dots: ":1.5" becomes "1_5".
        var sender = request.SenderAsString!.TrimStart(':').Replace('.', '_');
        var handle = $"{PortalFileChooser.OBJECT_PATH}/request/{sender}/{Options["handle_token"].GetString()}";
        using (var reply = context.CreateReplyWriter("o"))
        {
            reply.WriteObjectPath(handle);
            context.Reply(reply.CreateMessage());
        }

        // Sent only after the reply, and addressed to the caller alone, on the request path that
        // the reply has just named.
        using var signal = _connection.GetMessageWriter();
        signal.WriteSignalHeader(request.SenderAsString, handle, PortalFileChooser.REQUEST, "Response", "ua{sv}");
        signal.WriteUInt32(Answer.Code);
        var results = signal.WriteDictionaryStart();
        signal.WriteDictionaryEntryStart();
        signal.WriteString("uris");
        signal.WriteVariant(VariantValue.Array(Answer.Uris));
        signal.WriteDictionaryEnd(results);
        _connection.TrySendMessage(signal.CreateMessage());
        return ValueTask.CompletedTask;
    }

    public void Dispose()
    {
        _connection.Dispose();
        // An InvalidOperationException from the kill or the wait is swallowed so that the process
        // object is still disposed.
        try
        {
            _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }

        _daemon.Dispose();
    }
}
