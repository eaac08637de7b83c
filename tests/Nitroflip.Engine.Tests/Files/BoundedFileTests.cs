/*
 * Checks that BoundedFile reads regular files up to a size cap and refuses everything else with a
 * reason. Each test works in its own temporary folder, which Dispose removes. The refusal cases
 * are driven by a short description that selects both the setup and the expected answer.
 * NonRegularFiles supplies pipes and devices, and those cases are left out where it reports no
 * support.
 */
using System.Text;
using Nitroflip.Engine.Files;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Files;

public sealed class BoundedFileTests : IDisposable
{
    private const int Limit = 1024;
    private readonly string root = Directory.CreateTempSubdirectory("nitroflip-files-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string PathOf(string name) => Path.Combine(root, name);

    [Fact]
    public void A_regular_file_within_the_cap_is_read_whole_and_its_text_loses_the_byte_order_mark()
    {
        // Exactly Limit bytes must still be accepted; the refusal cases below use Limit + 1.
        File.WriteAllBytes(PathOf("full"), new byte[Limit]);
        Assert.Equal(Limit, BoundedFile.ReadBytes(PathOf("full"), Limit).bytes.Length);

        File.WriteAllText(PathOf("text"), "héllo\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var text = BoundedFile.ReadText(PathOf("text"), Limit);
        Assert.True(text.ok);
        Assert.Equal("héllo\n", text.text);

        // The file doesn't exist yet, so the outcome is Missing. Once created with no bytes it
        // reads as an empty string, so the two cases stay distinct.
        var empty = BoundedFile.ReadText(PathOf("empty"), Limit);
        Assert.Equal(FileReadOutcome.Missing, empty.outcome);
        File.WriteAllBytes(PathOf("empty"), []);
        Assert.Equal("", BoundedFile.ReadText(PathOf("empty"), Limit).text);
    }

    /// <summary>
    /// These strings are also the keys of the switch in the test below. One that has no arm there
    /// falls into the default, which is meant for "a path through a file".
    /// </summary>
    public static TheoryData<string> Refusals => new()
    {
        "larger than the cap",
        "not UTF-8",
        "a folder",
        "a named pipe",
        "a link to /dev/zero",
        "a link to a named pipe",
        "a path through a file",
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Anything_but_a_regular_file_within_the_cap_is_refused_at_once_saying_why(string kind)
    {
        if (!NonRegularFiles.supported && (kind.Contains("pipe") || kind.Contains("/dev"))) return;
        var path = PathOf("target");
        // Make runs the setup as soon as its arm is chosen, so the target exists before the read.
        // In the UTF-8 case 0xC3 opens a two-byte character, but 0x28 can't continue it, so the
        // bad byte is at offset 2, after "ok".
        var (expected, outcome) = kind switch
        {
            "larger than the cap" => Make(() => NonRegularFiles.MakeSparse(path, Limit + 1), "it is larger than 1 KiB"),
            "not UTF-8" => Make(() => File.WriteAllBytes(path, [(byte)'o', (byte)'k', 0xC3, 0x28]), "it is not UTF-8 text (bad byte at offset 2)"),
            "a folder" => Make(() => Directory.CreateDirectory(path), "it is a folder, not a file"),
            "a named pipe" => Make(() => NonRegularFiles.MakeNamedPipe(path), "it is a named pipe, not a regular file"),
            "a link to /dev/zero" => Make(() => NonRegularFiles.LinkToEndlessDevice(path), "it is a device, not a regular file"),
            "a link to a named pipe" => Make(() =>
            {
                NonRegularFiles.MakeNamedPipe(PathOf("pipe"));
                File.CreateSymbolicLink(path, PathOf("pipe"));
            }, "it is a named pipe, not a regular file"),
            _ => Make(() => File.WriteAllText(PathOf("file"), ""), "it does not exist", FileReadOutcome.Missing),
        };
        // The parent of this path is a plain file, so nothing can exist below it, and the result
        // is Missing rather than Refused.
        if (kind == "a path through a file") path = Path.Combine(PathOf("file"), "inside");

        // Opening a pipe without a writer can block and /dev/zero never ends, so a reader that
        // doesn't check first would hang here.
        var read = NonRegularFiles.WithinHangGuard(() => BoundedFile.ReadText(path, Limit));

        Assert.Equal((outcome, expected), (read.outcome, read.reason));
        Assert.Null(read.text);
    }

    [Fact]
    public void Writers_are_told_to_keep_off_pipes_and_devices_but_not_off_files_or_nothing()
    {
        File.WriteAllText(PathOf("file"), "x");
        Assert.Null(BoundedFile.WhyNotWritable(PathOf("file")));
        // Null means writing may go ahead. A missing file is no obstacle, since the writer would
        // create it.
        Assert.Null(BoundedFile.WhyNotWritable(PathOf("missing")));
        Assert.Equal("it is a folder, not a file", BoundedFile.WhyNotWritable(root));
        if (!NonRegularFiles.supported) return;
        NonRegularFiles.MakeNamedPipe(PathOf("pipe"));
        Assert.Equal("it is a named pipe, not a regular file", BoundedFile.WhyNotWritable(PathOf("pipe")));
        Assert.Equal("it is a device, not a regular file", BoundedFile.WhyNotWritable("/dev/full"));
    }

    private static (string, FileReadOutcome) Make(Action make, string reason, FileReadOutcome outcome = FileReadOutcome.Refused)
    {
        make();
        return (reason, outcome);
    }
}
