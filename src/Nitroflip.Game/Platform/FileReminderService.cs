using System.Text.Json;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Platform;

/// <summary>
/// Local reminders for the desktop: the one pending reminder is kept in a file in the data folder,
/// replaced by each schedule and removed by a cancel of its identifier. The file is read and
/// written on a worker, one request after another.
/// </summary>
public sealed class FileReminderService : ILocalNotificationService, IQueuedFileWork
{
    public const string FileName = "reminder.json";

    // A file that leaves out a field or holds null where there must be a value is unreadable, not half a reminder.
    [NotReset("serializer settings, never changed")]
    private static readonly JsonSerializerOptions json = new() { WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };
    private readonly string? path;
    private readonly SerialWorkQueue work = new();

    /// <param name="dataPath">The data folder; empty keeps the reminder nowhere.</param>
    public FileReminderService(string dataPath) =>
        path = string.IsNullOrEmpty(dataPath) ? null : Path.Combine(dataPath, FileName);

    public Task Cancel(int identifier) => work.Enqueue(() => CancelNow(identifier));

    public Task Schedule(NotificationRequest request)
    {
        if (path is null) return Task.FromException(new InvalidOperationException("There is no data folder to keep the reminder in"));
        var now = DateTime.UtcNow;
        var pending = new PendingReminder(now, now + request.delay, request);
        return work.Enqueue(() => AtomicFile.WriteAllText(path, JsonSerializer.Serialize(pending, json)));
    }

    /// <summary>Completes once every request made so far has been applied to the file.</summary>
    public Task WhenIdle() => work.WhenIdle();

    private void CancelNow(int identifier)
    {
        if (path is null || !File.Exists(path)) return;
        if (ReadPending() is { } pending && pending.request.identifier != identifier) return;
        File.Delete(path);
    }

    /// <summary>The reminder waiting to be shown; null when there is none or its file is unreadable.</summary>
    public PendingReminder? ReadPending()
    {
        if (path is null) return null;
        var read = BoundedFile.ReadBytes(path, BoundedFile.StateFileLimit);
        if (read.outcome == FileReadOutcome.Missing) return null;
        try
        {
            if (read.ok) return JsonSerializer.Deserialize<PendingReminder>(read.bytes.Span, json);
            Log.Warning($"Notification: the pending reminder file {path} is ignored: {read.reason}");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"Notification: the pending reminder in {path} is unreadable: {e.Message}");
        }
        return null;
    }
}
