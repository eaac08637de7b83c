namespace Nitroflip.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. Held references stay valid C# objects after a
/// destroy, so code that keeps one asks <see cref="exists"/> before using it.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId = 1;

    public string name { get; set; } = "";

    /// <summary>False from the end of the frame in which the object was destroyed.</summary>
    public bool exists => !isDestroyed;

    internal bool isDestroyed;
    internal bool destroyPending;

    public int instanceId { get; } = Interlocked.Increment(ref nextInstanceId);

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target) => Destroy(target, 0f);

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.isDestroyed) return;
        Runtime.Objects.RequestDestroy(target, delaySeconds);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException("Only scene objects can be kept across loads", nameof(target)),
        };
        go.transform.root.gameObject.MoveToScene(Runtime.Scenes.persistentScene);
    }

    public static GameObject Instantiate(GameObject original) =>
        Instantiate(original, original.transform.position, original.transform.rotation);

    /// <summary>Copies a scene object and its children, with their components' fields.</summary>
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        ObjectCloner.Clone(original, position, rotation);
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? target) => target is { exists: true };
}
