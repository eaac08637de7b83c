using System.Globalization;
using System.Text.Json;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;

namespace Nitroflip.Game.Platform;

/// <summary>
/// Analytics for the desktop: each event appended as one JSON line (time, name, parameters) to a
/// file in the data folder. Lines are built and written on a worker, in the order events came.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService, IQueuedFileWork
{
    public const string FileName = "analytics.jsonl";

    private readonly string? path;
    private readonly SerialWorkQueue work = new();
    private bool warned;

    /// <param name="dataPath">The data folder; empty keeps no file (events are dropped).</param>
    public JsonLinesAnalytics(string dataPath) =>
        path = string.IsNullOrEmpty(dataPath) ? null : Path.Combine(dataPath, FileName);

    public string? filePath => path;

    public void LogEvent(string name) => Append(name, null, static (_, _) => { });

    public void LogEvent(string name, string parameterName, long value) =>
        Append(name, parameterName, (writer, key) => writer.WriteNumber(key, value));

    public void LogEvent(string name, string parameterName, string value) =>
        Append(name, parameterName, (writer, key) => writer.WriteString(key, value));

    /// <summary>Completes once every event logged so far is in the file (or dropped).</summary>
    public Task WhenIdle() => work.WhenIdle();

    // Without a file nothing is built: the queued work's closure is made only past the check, in its own method.
    private void Append(string name, string? parameterName, Action<Utf8JsonWriter, string> writeParameter)
    {
        if (path is not null) Enqueue(path, DateTime.UtcNow, name, parameterName, writeParameter);
    }

    private void Enqueue(string target, DateTime time, string name, string? parameterName, Action<Utf8JsonWriter, string> writeParameter) =>
        work.Enqueue(() => Write(target, time, name, parameterName, writeParameter));

    private void Write(string target, DateTime time, string name, string? parameterName, Action<Utf8JsonWriter, string> writeParameter)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            if (parameterName is not null) writeParameter(writer, parameterName);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        if (BoundedFile.WhyNotWritable(target) is { } refusal)
        {
            WarnOnce($"Analytics: cannot write {target}: {refusal}");
            return;
        }
        try
        {
            using var file = new FileStream(target, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            buffer.Position = 0;
            buffer.CopyTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce($"Analytics: cannot write {target}: {e.Message}");
        }
    }

    // Analytics must never stop play; say so once, then drop events quietly.
    private void WarnOnce(string message)
    {
        if (warned) return;
        warned = true;
        Log.Warning(message);
    }
}
