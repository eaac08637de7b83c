using System.Text;
using Nitroflip.Desktop.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

/// <summary>The reused UTF-8 buffer raylib reads labels from: every line whole and NUL-terminated, however long or short the one before.</summary>
public class Utf8LineTests
{
    [Fact]
    public void EachLineComesOutWholeAndTerminated()
    {
        var line = new Utf8Line();
        var longLine = new string('Ü', 400);
        foreach (var text in new[] { "SCORE : 120", longLine, "é", "", "00:04 ♥ 3" })
        {
            var bytes = line.Terminated(text);
            Assert.Equal(0, bytes[^1]);
            Assert.Equal(text, Encoding.UTF8.GetString(bytes[..^1]));
        }
    }
}
