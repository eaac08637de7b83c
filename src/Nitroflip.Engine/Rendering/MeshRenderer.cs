/*
 * Gives the base renderer its mesh's box, and notifies it on every assignment, even of the same
 * mesh or null.
 */
namespace Nitroflip.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? meshValue;

    public Mesh? mesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            InvalidateBounds();
            Changed();
        }
    }

    /// <summary>
    /// Without a mesh this is a zero-size box at the local origin.
    /// </summary>
    protected override Bounds localBounds => meshValue?.bounds ?? default;
}
