using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Platform;

/// <summary>Holds the app's end until the services' queued file writes are done, so no event or reminder is lost.</summary>
public sealed class PendingWorkAtQuit : Behaviour
{
    protected override void OnApplicationQuit() => PlatformServices.FinishPendingWork();
}
