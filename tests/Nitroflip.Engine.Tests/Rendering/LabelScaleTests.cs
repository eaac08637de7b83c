using Nitroflip.Desktop.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

public class LabelScaleTests
{
    [Theory]
    // At rest, or within half a pixel of it: drawn at its own size, 1:1.
    [InlineData(34.7f, 34.7f, 34.7f, 1f)]
    [InlineData(35.1f, 34.7f, 35.1f, 1f)]
    // Scaled by its element (a notice popping in from 0.6, overshooting to 1.1): the resting picture, stretched.
    [InlineData(31.2f, 52f, 52f, 0.6f)]
    [InlineData(57.2f, 52f, 52f, 1.1f)]
    // Scaled to nothing: nothing to draw.
    [InlineData(0f, 52f, 52f, 0f)]
    // No resting size to keep: drawn as it stands.
    [InlineData(12f, 0f, 12f, 1f)]
    public void A_scaled_text_keeps_its_resting_picture_and_stretches_it(float screen, float resting, float renderSize, float stretch)
    {
        var scale = LabelScale.Of(screen, resting);

        Assert.Equal(renderSize, scale.renderSize, 3);
        Assert.Equal(stretch, scale.stretch, 3);
    }
}
