/*
 * Checks how the drawing quality follows the player's saved choice and, on auto, the measured
 * frame times. The choice lives in the global preference store, so the class swaps in an empty
 * in-memory store for each test and restores the previous one afterwards. Tests set a choice,
 * report frame lengths through Frames and read back the detail and the stored keys.
 */
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.Storage;

namespace Nitroflip.Engine.Tests.Rendering;

public sealed class RenderQualityTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so this holds the store as it was
    /// before the swap.
    /// </summary>
    private readonly PreferenceStore previous = PlayerPrefs.store;

    public RenderQualityTests() => PlayerPrefs.store = PreferenceStore.InMemory();

    public void Dispose() => PlayerPrefs.store = previous;

    private static void Frames(int count, float seconds)
    {
        for (var i = 0; i < count; i++) RenderQuality.FrameDrawn(seconds);
    }

    [Fact]
    public void A_new_player_gets_auto_at_high_detail_without_multisampling_and_a_choice_is_saved()
    {
        Assert.Equal(RenderQualityChoice.Auto, RenderQuality.choice);
        Assert.Equal(RenderDetail.High, RenderQuality.detail);
        Assert.False(RenderQuality.multisampling);

        RenderQuality.choice = RenderQualityChoice.High;
        Assert.Equal("high", PlayerPrefs.GetString(RenderQuality.ChoiceKey));
        Assert.True(RenderQuality.multisampling);
        RenderQuality.choice = RenderQualityChoice.Low;
        Assert.Equal(RenderDetail.Low, RenderQuality.detail);

        // Writing the key directly bypasses the setter; an unknown word reads as auto.
        PlayerPrefs.SetString(RenderQuality.ChoiceKey, "ultra");
        Assert.Equal(RenderQualityChoice.Auto, RenderQuality.choice);
    }

    [Fact]
    public void Auto_steps_down_for_good_after_a_span_of_long_frames_but_not_for_stalls_or_a_few_slow_ones()
    {
        RenderQuality.choice = RenderQualityChoice.Auto;
        // Half-second frames count as stalls, not as a slow machine, so even a full span of them
        // changes nothing.
        Frames(RenderQuality.SpanFrames, 0.5f);
        Frames(RenderQuality.SpanFrames / 2, 1f / 30f);
        // Only half the span was slow at 30 frames a second; the other half at 60 keeps the detail
        // high.
        Frames(RenderQuality.SpanFrames / 2, 1f / 60f);
        Assert.Equal(RenderDetail.High, RenderQuality.detail);

        Frames(RenderQuality.SpanFrames, 1f / 30f);
        Assert.Equal(RenderDetail.Low, RenderQuality.detail);
        Assert.Equal("low", PlayerPrefs.GetString(RenderQuality.AutoPickKey));
        // Three spans of very fast frames do not raise the detail again, so auto cannot swing back
        // and forth.
        Frames(RenderQuality.SpanFrames * 3, 1f / 200f);
        Assert.Equal(RenderDetail.Low, RenderQuality.detail);
    }

    [Fact]
    public void An_explicit_high_choice_is_kept_however_long_the_frames()
    {
        RenderQuality.choice = RenderQualityChoice.High;
        Frames(RenderQuality.SpanFrames * 2, 1f / 20f);
        Assert.Equal(RenderDetail.High, RenderQuality.detail);
        // Auto's own pick is not written either, so a later return to auto is not prejudged by
        // these frames.
        Assert.False(PlayerPrefs.HasKey(RenderQuality.AutoPickKey));
    }
}
