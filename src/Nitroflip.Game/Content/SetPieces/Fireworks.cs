// Fireworks that go up a while after the rider passes their launch line, in the sky ahead.
//
// "Fireworks"          root; tag "probTriggers"; trigger box 1 × 8 m over the track; RiderPassTrigger (hides
//                      "Burst", then asks ProbEnabler); ProbEnabler (`delay`, `probToEnable` = "Burst")
//   "Burst"            45 m ahead (where the rider gets to meanwhile), 6 m behind the track; inactive until the delay is over; bang (plays when shown)
//     "Shell0".."Shell2" star bursts at different heights, playing when shown
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class Fireworks
{
    public const string RootName = "Fireworks";
    public const string BurstName = "Burst";
    private static readonly Vector3 Ahead = new(45f, 0f, 6f);
    private static readonly Vector3[] Shells = [new(0f, 5f, 0f), new(-5f, 7f, 1f), new(5f, 6f, -1f)];

    public static GameObject Build(Transform? parent, Vector3 position, float delay)
    {
        return Assemble(parent, position, RootName, root =>
        {
            PassLine(root);
            var burst = Group(BurstName, root.transform, Ahead);
            for (var i = 0; i < Shells.Length; i++)
            {
                var shell = Effect($"Shell{i}", ParticlePresets.StarBurst, burst.transform, Shells[i], scale: 6f);
                shell.startSpeed = new FloatRange(6f, 11f);
                shell.startLifetime = new FloatRange(1.2f, 1.8f);
            }
            Sound(burst, SoundLibrary.shared.explosion, playOnAwake: true, volume: 0.35f);
            burst.SetActive(false);
            var enabler = root.AddComponent<ProbEnabler>();
            enabler.delay = delay;
            enabler.probToEnable = burst;
            // Hidden first, so a rider brought back before the line sees the show again.
            root.AddComponent<RiderPassTrigger>().passed = () =>
            {
                burst.SetActive(false);
                enabler.EnableProb();
            };
        });
    }
}
