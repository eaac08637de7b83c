using Nitroflip.Desktop.Rendering;
using Xunit;
using Color = Nitroflip.Engine.Core.Color;

namespace Nitroflip.Engine.Tests.Rendering;

/// <summary>
/// Both kinds of particle go through one blend (the source, plus the frame times one minus the
/// source's alpha) with premultiplied colours; the frame must come out as the two blends of old
/// gave it, to within one step of a byte.
/// </summary>
public class ParticleBlendTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_premultiplied_blend_paints_as_the_alpha_and_added_blends_did(bool additive)
    {
        float[] levels = [0f, 0.1f, 0.37f, 0.5f, 0.81f, 1f];
        foreach (var r in levels)
            foreach (var a in levels)
                foreach (var texel in levels)
                    foreach (var frame in levels)
                    {
                        var colour = new Color(r, 1f - r, r * 0.5f, a);
                        var packed = ParticleDrawer.PremultipliedRgba(colour, additive);
                        for (var channel = 0; channel < 3; channel++)
                        {
                            var straight = Byte(channel == 0 ? colour.r : channel == 1 ? colour.g : colour.b) / 255f;
                            var alpha = Byte(a) / 255f * texel;
                            var before = additive ? frame + straight * alpha : straight * alpha + frame * (1f - alpha);
                            var source = (packed >> (8 * channel) & 0xFF) / 255f * texel;
                            var now = source + frame * (1f - (packed >> 24) / 255f * texel);
                            Assert.True(Math.Abs(Math.Min(before, 1f) - Math.Min(now, 1f)) <= 1f / 255f,
                                $"channel {channel} of {colour} over {frame}, texel {texel}: {before} before, {now} now");
                        }
                    }
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f, 0f, 255f);
}
