/*
 * Picks the curve Oscillator.Sample computes, where unlisted values fall through to sine.
 */
namespace Nitroflip.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
