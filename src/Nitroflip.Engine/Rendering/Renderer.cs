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
    [NotCopied] private bool watched;

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            Changed();
        }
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
            Changed();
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
                Changed();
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

    /// <summary>
    /// Asks to be listed in <see cref="RenderWorld.changed"/>, once, at the next change to what this
    /// renderer shows: its object or a parent moves or is switched off or on, it is disabled or
    /// enabled, its material or mesh is replaced, or it is destroyed. A drawer that keeps what it drew
    /// need not look at it again until then.
    /// </summary>
    internal void Watch()
    {
        watched = true;
        transform.tellsMoves = true;
    }

    private protected void Changed()
    {
        if (!watched) return;
        watched = false;
        RenderWorld.existing?.changed.Add(this);
    }

    internal override void EngineMoved() => Changed();

    internal override void EngineActiveChanged() => Changed();

    internal override void EngineAwake() => RenderWorld.current.Join(this);

    internal override void EngineDestroy()
    {
        Changed();
        RenderWorld.existing?.Leave(this);
    }
}
