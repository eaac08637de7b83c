/*
 * Assembles a bike from simple shapes under one group and returns that group, which
 * HelicopterDropOff then swings and hides as a whole.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

/// <summary>A bike to look at, not to ride: frame, tank, seat and two wheels, about the size of the real one.</summary>
internal static class DisplayBike
{
    public static GameObject Build(string name, Transform parent, Vector3 localPosition)
    {
        var bike = Group(name, parent, localPosition);
        Shape("Frame", Mesh.Box(1.2f, 0.3f, 0.25f), SetPieceLook.truckCab, bike.transform, new Vector3(0f, 0.75f, 0f), new Vector3(0f, 0f, 8f));
        // The top is at 0.98 + 0.15 = 1.13, just above where HelicopterDropOff's rope ends, 1.1
        // over the group's origin; lowering the tank would leave a gap.
        Shape("Tank", Mesh.Box(0.5f, 0.3f, 0.35f), SetPieceLook.trainRed, bike.transform, new Vector3(0.15f, 0.98f, 0f));
        Shape("Seat", Mesh.Box(0.55f, 0.1f, 0.28f), SetPieceLook.tyre, bike.transform, new Vector3(-0.35f, 0.95f, 0f));
        Shape("Fork", Mesh.Box(0.08f, 0.8f, 0.1f), SetPieceLook.chrome, bike.transform, new Vector3(0.55f, 0.72f, 0f), new Vector3(0f, 0f, -25f));
        // Centre height matches the 0.32 size, so the wheels rest on the group's Y 0.
        Wheel("Wheel front", 0.32f, bike.transform, new Vector3(0.68f, 0.32f, 0f));
        Wheel("Wheel rear", 0.32f, bike.transform, new Vector3(-0.68f, 0.32f, 0f));
        return bike;
    }
}
