using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;
using Tmds.DBus.Protocol;

namespace Tesselune.Platform.Gallery;

/// <summary>
/// The desktop's own file chooser, asked through the desktop portal on the session bus: its FileChooser opens the
/// desktop's dialog filtered to PNG and JPEG and answers with the chosen file's URI on a request object. Nothing
/// is started and no text passes through a shell: a bus without the portal answers at once that it is unavailable.
/// </summary>
public sealed class PortalFileChooser : IFileChooser
{
    public const string SERVICE = "org.freedesktop.portal.Desktop";
    public const string OBJECT_PATH = "/org/freedesktop/portal/desktop";
    public const string FILE_CHOOSER = "org.freedesktop.portal.FileChooser";
    public const string REQUEST = "org.freedesktop.portal.Request";

    /// <summary>How long the portal may take to put its dialog up (not how long the player may take to choose).</summary>
    public static readonly TimeSpan OPEN_TIMEOUT = TimeSpan.FromSeconds(10);

    private const uint RESPONSE_CHOSEN = 0;
    private const uint RESPONSE_CANCELLED = 1;

    private readonly string? _address;

    /// <param name="address">The bus to ask; null is the session bus of this desktop.</param>
    public PortalFileChooser(string? address = null)
    {
        _address = address;
    }

    public async Task<ChooserAnswer> ChoosePictureAsync(string title)
    {
        var address = _address ?? DBusAddress.Session;
        if (string.IsNullOrEmpty(address))
        {
            return ChooserAnswer.Unavailable;
        }

        try
        {
            using var connection = new DBusConnection(address);
            using var opening = new CancellationTokenSource(OPEN_TIMEOUT);
            await connection.ConnectAsync().AsTask().WaitAsync(opening.Token).ConfigureAwait(false);

            // The answer comes as a signal on the request object, whose path the token lets us know in advance:
            // the watch is in place before the call, so a quick answer is not missed.
            var token = "tesselune_" + Convert.ToHexString(RandomNumberGenerator.GetBytes(8)).ToLowerInvariant();
            var sender = connection.UniqueName!.TrimStart(':').Replace('.', '_');
            var requestPath = $"{OBJECT_PATH}/request/{sender}/{token}";
            var response = new TaskCompletionSource<(uint Code, List<string> Uris)>(TaskCreationOptions.RunContinuationsAsynchronously);
            using var watch = await connection.WatchSignalAsync(
                SERVICE, requestPath, REQUEST, "Response",
                static (Message message, object? _) => ReadResponse(message),
                (Notification<(uint Code, List<string> Uris)> notification) =>
                {
                    if (notification.HasValue)
                    {
                        response.TrySetResult(notification.Value);
                    }
                    else if (notification.IsCompletion)
                    {
                        response.TrySetException(notification.CompletionReason);
                    }
                },
                ObserverFlags.None,
                false,
                null).AsTask().WaitAsync(opening.Token).ConfigureAwait(false);

            var handle = await connection.CallMethodAsync(OpenFile(connection, title, token), static (Message message, object? _) => message.GetBodyReader().ReadObjectPathAsString())
                .WaitAsync(opening.Token).ConfigureAwait(false);
            if (!string.Equals(handle, requestPath, StringComparison.Ordinal))
            {
                // An older portal names the request itself; the answer then comes there.
                EngineLog.Warning("ImagePicker", "The desktop portal answered on another request object; it is not waited for.");
                return ChooserAnswer.Unavailable;
            }

            var (code, uris) = await response.Task.ConfigureAwait(false);
            if (code == RESPONSE_CHOSEN && uris.Count > 0 && PathOf(uris[0]) is { } path)
            {
                return ChooserAnswer.Chosen(path);
            }

            return code == RESPONSE_CANCELLED || code == RESPONSE_CHOSEN ? ChooserAnswer.Cancelled : ChooserAnswer.Unavailable;
        }
        catch (Exception e) when (e is DBusErrorReplyException or DBusConnectionException or DBusMessageException or DBusReadException or DBusUnexpectedValueException or OperationCanceledException or TimeoutException or System.IO.IOException or System.Net.Sockets.SocketException or InvalidOperationException or ArgumentException)
        {
            EngineLog.Info("ImagePicker", "The desktop's file chooser cannot be opened: " + e.Message);
            return ChooserAnswer.Unavailable;
        }
    }

    /// <summary>A local file path from a file URI; null for any other kind of URI.</summary>
    public static string? PathOf(string uri)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var parsed) || !parsed.IsFile || !string.IsNullOrEmpty(parsed.Host))
        {
            return null;
        }

        return parsed.LocalPath;
    }

    private static MessageBuffer OpenFile(DBusConnection connection, string title, string token)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(SERVICE, OBJECT_PATH, FILE_CHOOSER, "OpenFile", "ssa{sv}", MessageFlags.None);
        writer.WriteString(string.Empty);
        writer.WriteString(title);
        var options = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("handle_token");
        writer.WriteVariantString(token);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("modal");
        writer.WriteVariantBool(true);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("filters");

        // One filter, "Pictures": (0, glob) and (1, MIME type) pairs of PNG and JPEG.
        writer.WriteSignature("a(sa(us))");
        var filters = writer.WriteArrayStart(DBusType.Struct);
        writer.WriteStructureStart();
        writer.WriteString("Pictures");
        var patterns = writer.WriteArrayStart(DBusType.Struct);
        foreach (var (kind, pattern) in new (uint, string)[] { (0, "*.png"), (0, "*.jpg"), (0, "*.jpeg"), (1, "image/png"), (1, "image/jpeg") })
        {
            writer.WriteStructureStart();
            writer.WriteUInt32(kind);
            writer.WriteString(pattern);
        }

        writer.WriteArrayEnd(patterns);
        writer.WriteArrayEnd(filters);
        writer.WriteDictionaryEnd(options);
        return writer.CreateMessage();
    }

    // The Response signal: a code (0 chosen, 1 cancelled, 2 other) and results whose "uris" holds the files.
    private static (uint Code, List<string> Uris) ReadResponse(Message message)
    {
        var reader = message.GetBodyReader();
        var code = reader.ReadUInt32();
        var uris = new List<string>();
        var results = reader.ReadDictionaryOfStringToVariantValue();
        if (results.TryGetValue("uris", out var value) && value.Type == VariantValueType.Array && value.ItemType == VariantValueType.String)
        {
            uris.AddRange(value.GetArray<string>());
        }

        return (code, uris);
    }
}
