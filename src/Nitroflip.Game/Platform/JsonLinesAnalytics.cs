using System.Globalization;
using System.Text.Json;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Platform;

/// <summary>Analytics for the desktop: each event appended as one JSON line (time, name, parameters) to a file in the data folder.</summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string? path;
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

    private void Append(string name, string? parameterName, Action<Utf8JsonWriter, string> writeParameter)
    {
        if (path is null) return;
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            if (parameterName is not null) writeParameter(writer, parameterName);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            buffer.Position = 0;
            buffer.CopyTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop play; say so once, then drop events quietly.
            if (warned) return;
            warned = true;
            Log.Warning($"Analytics: cannot write {path}: {e.Message}");
        }
    }
}
