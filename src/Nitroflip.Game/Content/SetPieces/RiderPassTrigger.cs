using Nitroflip.Game.Props;

namespace Nitroflip.Game.Content.SetPieces;

/// <summary>
/// The scene event of a prop that other props wait on: the rider passing a line. It runs on every
/// pass, as every prop trigger does, so a rider brought back before it sees the prop again.
/// </summary>
public sealed class RiderPassTrigger : PlayerTrigger
{
    public Action? passed;

    protected override void SetOff() => passed?.Invoke();
}
