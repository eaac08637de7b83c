using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>A component that puts something on screen with a material.</summary>
public abstract class Renderer : Component
{
    private static readonly Material fallbackMaterial = new(Color.white, "Default");

    private bool enabledValue = true;
    private Material sharedMaterialValue = fallbackMaterial;

    [NotCopied] private Material? ownMaterial;
    [NotCopied] private int boundsVersion = -1;
    [NotCopied] private Bounds cachedBounds;

    public bool enabled
    {
        get => enabledValue;
        set => enabledValue = value;
    }

    /// <summary>Drawn this frame: enabled, on an active object, not destroyed.</summary>
    public bool isVisible => enabledValue && !isDestroyed && gameObject.activeInHierarchy;

    /// <summary>The material as shared with other renderers; changing it changes them all.</summary>
    public Material sharedMaterial
    {
        get => sharedMaterialValue;
        set
        {
            sharedMaterialValue = value;
            ownMaterial = null;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use, so changes stay here.</summary>
    public Material material
    {
        get
        {
            if (ownMaterial is null)
            {
                ownMaterial = new Material(sharedMaterialValue);
                sharedMaterialValue = ownMaterial;
            }
            return ownMaterial;
        }
        set => sharedMaterial = value;
    }

    /// <summary>The world-space box around what is drawn; recomputed only after the object moves.</summary>
    public Bounds bounds
    {
        get
        {
            var version = transform.version;
            if (version != boundsVersion)
            {
                cachedBounds = localBounds.Transformed(transform.localToWorldMatrix);
                boundsVersion = version;
            }
            return cachedBounds;
        }
    }

    protected abstract Bounds localBounds { get; }

    /// <summary>Forces the next bounds read to measure again, after the drawn shape changes.</summary>
    protected void InvalidateBounds() => boundsVersion = -1;

    internal override void EngineAwake() => RenderWorld.current.renderers.Add(this);

    internal override void EngineDestroy()
    {
        var world = RenderWorld.existing;
        world?.Remove(world.renderers, this);
    }
}
