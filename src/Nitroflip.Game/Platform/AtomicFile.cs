using System.Text;

namespace Nitroflip.Game.Platform;

/// <summary>Writes a file through a flushed temporary file renamed over it, so a crash leaves the old or the new one.</summary>
internal static class AtomicFile
{
    public static void WriteAllText(string path, string contents)
    {
        var temporary = path + ".tmp";
        // Whatever stands at the temporary name (a leftover, a pipe, a link) goes first: it is written fresh, never through.
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(contents);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
