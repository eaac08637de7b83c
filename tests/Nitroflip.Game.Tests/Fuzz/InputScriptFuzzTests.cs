using Nitroflip.Engine.Files;
using Nitroflip.Engine.Hosting;
using Xunit.Abstractions;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>Damaged input scripts: each loads, or is refused with a short, printable message naming the file or line.</summary>
public sealed class InputScriptFuzzTests(ITestOutputHelper output)
{
    // Path, line, the bad text quoted short and the list of keys fit well within this.
    private const int LongestMessage = 600;

    [Fact]
    public void Damaged_input_scripts_load_or_are_refused_with_a_short_printable_reason()
    {
        var scripts = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content", "scripts");
        var sample = Directory.EnumerateFiles(scripts, "*.txt").Order(StringComparer.Ordinal).SelectMany(File.ReadAllBytes).ToArray();
        Assert.NotNull(InputScript.Load(Directory.EnumerateFiles(scripts, "*.txt").First()));

        FuzzRun.Run("input scripts", 6_000_000, sample, BoundedFile.ContentFileLimit, (damaged, folder) =>
        {
            var path = Path.Combine(folder, "input.txt");
            damaged.WriteTo(path);
            try
            {
                var script = InputScript.Load(path);
                Assert.All(script.events, e => Assert.True(double.IsFinite(e.seconds) && e.seconds >= 0, $"line {e.line} at {e.seconds} s"));
            }
            catch (InputScriptException e)
            {
                Assert.True(e.Message.StartsWith($"cannot read the input script {path}: ", StringComparison.Ordinal)
                    || e.Message.StartsWith("input.txt:", StringComparison.Ordinal), e.Message);
                FuzzRun.AssertReadable(e.Message, LongestMessage + path.Length);
            }
        }, output);
    }
}
