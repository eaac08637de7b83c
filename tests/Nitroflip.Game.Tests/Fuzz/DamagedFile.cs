using Nitroflip.Tests.Shared;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>One generated case: the bytes to put where the file goes, or a special file to put there instead.</summary>
internal sealed record DamagedFile(int seed, DamageKind kind, string description)
{
    public byte[]? bytes { get; init; }
    public SpecialFileKind special { get; init; }
    public long sparseLength { get; init; }

    /// <summary>True when what stands at the path after <see cref="WriteTo"/> is a regular file holding <see cref="bytes"/>.</summary>
    public bool isRegularWithBytes => bytes is not null;

    public void WriteTo(string path)
    {
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
            return;
        }
        switch (special)
        {
            case SpecialFileKind.Sparse:
                NonRegularFiles.MakeSparse(path, sparseLength);
                break;
            case SpecialFileKind.NamedPipe:
                NonRegularFiles.MakeNamedPipe(path);
                break;
            case SpecialFileKind.LinkToEndlessDevice:
                NonRegularFiles.LinkToEndlessDevice(path);
                break;
            case SpecialFileKind.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "x");
                break;
            case SpecialFileKind.DanglingLink:
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            case SpecialFileKind.LinkToFolder:
                Directory.CreateDirectory(path + ".folder");
                File.CreateSymbolicLink(path, path + ".folder");
                break;
        }
    }

    public override string ToString() => $"seed {seed}, {kind}: {description}";
}

internal enum SpecialFileKind { None, Sparse, NamedPipe, LinkToEndlessDevice, Folder, DanglingLink, LinkToFolder }
