namespace Nitroflip.Game.Platform;

/// <summary>A service that does its file work on a worker, so the app can wait for it before it ends.</summary>
internal interface IQueuedFileWork
{
    /// <summary>Completes once every piece of work asked for so far is done.</summary>
    Task WhenIdle();
}
