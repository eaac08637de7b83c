using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nitroflip.Engine.Hosting;

/// <summary>What a headless run measured, and the state the scene's components reported at its end.</summary>
public sealed record HeadlessRunReport
{
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        WriteIndented = true,
        // A component reporting NaN must not cost the whole report.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Vectors keep their coordinates in fields.
        IncludeFields = true,
    };

    public required string scene { get; init; }
    public required double gameSeconds { get; init; }
    public required double scaledSeconds { get; init; }
    public required int frames { get; init; }
    public required int fixedSteps { get; init; }
    public required double frameTime { get; init; }
    public required double wallMs { get; init; }
    public required long allocatedBytes { get; init; }
    public required int errors { get; init; }
    public required int warnings { get; init; }
    public required bool quitRequested { get; init; }
    public required IReadOnlyDictionary<string, object?> state { get; init; }

    /// <summary>Milliseconds of the run per frame phase, when it was profiled.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyDictionary<string, double>? phases { get; init; }

    /// <summary>Milliseconds of the run per engine system and phase, when it was profiled.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, double>>? systems { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, jsonOptions);
}
