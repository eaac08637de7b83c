namespace Nitroflip.Engine.Files;

/// <summary>What reading a file gave: its content, "there is no such file", or why it was refused.</summary>
public readonly struct FileRead
{
    private FileRead(FileReadOutcome outcome, ReadOnlyMemory<byte> bytes, string? text, string reason)
    {
        this.outcome = outcome;
        this.bytes = bytes;
        this.text = text;
        this.reason = reason;
    }

    public FileReadOutcome outcome { get; }

    /// <summary>True when the file was read; <see cref="bytes"/> (and <see cref="text"/> for a text read) hold it.</summary>
    public bool ok => outcome == FileReadOutcome.Read;

    public ReadOnlyMemory<byte> bytes { get; }

    /// <summary>The decoded text after <see cref="BoundedFile.ReadText"/>; null otherwise.</summary>
    public string? text { get; }

    /// <summary>Why the file was not read, as a clause for a message: "it is a named pipe, not a regular file".</summary>
    public string reason { get; }

    internal static FileRead Bytes(ReadOnlyMemory<byte> bytes) => new(FileReadOutcome.Read, bytes, null, "");
    internal static FileRead Text(ReadOnlyMemory<byte> bytes, string text) => new(FileReadOutcome.Read, bytes, text, "");
    internal static FileRead Missing() => new(FileReadOutcome.Missing, default, null, "it does not exist");
    internal static FileRead Refused(string reason) => new(FileReadOutcome.Refused, default, null, reason);
}
