namespace Nitroflip.Engine.Core;

/// <summary>The host's way of showing an outside address to the player; it reports its own failures in the log.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
