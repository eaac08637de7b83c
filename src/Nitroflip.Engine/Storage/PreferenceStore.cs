using System.Runtime.InteropServices;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Storage;

// The preferences file (prefs.json in the data folder) is UTF-8 JSON, keys in ordinal order, each
// value tagged with its type so 42 the int and 42 the float never get confused:
//
//   {
//     "version": 1,
//     "values": {
//       "TimesScore": { "float": 42 },
//       "coins": { "int": 120 },
//       "control": { "string": "true" }
//     }
//   }
//
// Floats are written in their shortest exact form; NaN and the infinities as the strings "NaN",
// "Infinity" and "-Infinity". Saves go to "prefs.json.tmp-<pid>-<n>" first, flushed, then renamed
// over the file. A file that cannot be used is renamed "prefs.json.damaged-<yyyyMMddTHHmmssZ>";
// one with a few unreadable entries keeps the rest, and a copy of it is kept under that name.

/// <summary>
/// Typed values by key (int, float or string; keys compare case-sensitively), optionally backed
/// by a file. Changes are batched and written about a second after the first unsaved one; Save
/// writes at once. Failures are logged, never thrown: the values stay in memory.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private static readonly TimeSpan flushDelay = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly PreferenceFile? file;
    private readonly TimeProvider clock;
    private bool dirty;
    private bool flushScheduled;
    private long firstUnsavedChange;

    private PreferenceStore(PreferenceFile? file, TimeProvider clock)
    {
        this.file = file;
        this.clock = clock;
    }

    /// <summary>A store that is never written anywhere (tests, tools).</summary>
    public static PreferenceStore InMemory() => new(null, TimeProvider.System);

    /// <summary>
    /// The store kept in <paramref name="filePath"/>. A missing file gives an empty store; a file
    /// that cannot be used is set aside with a warning and the store starts empty.
    /// </summary>
    public static PreferenceStore Open(string filePath) => Open(filePath, TimeProvider.System);

    internal static PreferenceStore Open(string filePath, TimeProvider clock)
    {
        var store = new PreferenceStore(new PreferenceFile(filePath, clock), clock);
        // Left-out entries are rewritten soon, so the same warning does not greet every launch.
        if (store.file!.Load(store.values)) store.MarkChanged();
        return store;
    }

    /// <summary>Files written so far.</summary>
    internal int writeCount { get; private set; }

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceValue.Kind.Int ? v.intValue : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceValue.Kind.Float ? v.floatValue : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceValue.Kind.String ? v.stringValue! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    // A null from a careless caller is kept as empty text rather than breaking every later save.
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    /// <summary>Writes pending changes to disk now.</summary>
    public void Save() => Flush();

    /// <summary>Writes pending changes; the store stays usable (the host calls this at quit).</summary>
    public void Dispose() => Flush();

    /// <summary>Writes when a change has waited long enough; true once nothing is scheduled.</summary>
    internal bool FlushIfDue()
    {
        if (flushScheduled && clock.GetElapsedTime(firstUnsavedChange) >= flushDelay) Flush();
        return !flushScheduled;
    }

    private void Flush()
    {
        flushScheduled = false;
        if (!dirty || file is null) return;
        if (!file.TryWrite(values)) return;
        dirty = false;
        writeCount++;
    }

    private void Set(string key, PreferenceValue value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out var existed);
        if (existed && slot.SameAs(value)) return;
        slot = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        if (file is null) return;
        dirty = true;
        if (flushScheduled) return;
        // After a failed write nothing is scheduled until this next change, so a full disk costs
        // one attempt per batch of changes rather than one per frame.
        flushScheduled = true;
        firstUnsavedChange = clock.GetTimestamp();
        Runtime.Use<PreferenceFlushSystem>().Watch(this);
    }
}
