namespace Nitroflip.Engine.Core;

/// <summary>The 32 named layers shared by rendering and physics.</summary>
public static class Layers
{
    public const int Count = 32;
    private static readonly string?[] names = new string?[Count];

    static Layers() => ResetNames();

    internal static void ResetNames()
    {
        Array.Clear(names);
        names[0] = "Default";
        names[2] = "Ignore Raycast";
        names[5] = "UI";
    }

    /// <summary>Index of a named layer; an unknown name takes the first free slot from 8 up.</summary>
    public static int NameToLayer(string layerName)
    {
        for (var i = 0; i < Count; i++) if (names[i] == layerName) return i;
        for (var i = 8; i < Count; i++)
        {
            if (names[i] is not null) continue;
            names[i] = layerName;
            return i;
        }
        throw new InvalidOperationException($"No free layer left for \"{layerName}\"");
    }

    public static string LayerToName(int layer) => names[layer] ?? "";

    public static int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var layerName in layerNames) mask |= 1 << NameToLayer(layerName);
        return mask;
    }

    public const int Everything = ~0;
}
