using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Scenes;

/// <summary>
/// A background scene load. Progress climbs to 0.9 and waits there while activation is held;
/// once released the scene switches at the end of the frame and the operation is done.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal readonly int buildIndex;
    internal float loadedFraction;
    internal bool switched;

    internal SceneLoadOperation(int buildIndex) => this.buildIndex = buildIndex;

    /// <summary>When false the loaded scene waits, not yet active, until this is set.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public override float progress => switched ? 1f : 0.9f * loadedFraction;
    public override bool isDone => switched;

    internal bool readyToActivate => loadedFraction >= 1f && allowSceneActivation && !switched;

    public event Action<SceneLoadOperation>? completed;

    internal void Complete()
    {
        switched = true;
        completed?.Invoke(this);
    }
}
