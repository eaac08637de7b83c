namespace Nitroflip.Engine.Audio.Synthesis;

public static class Oscillator
{
    /// <summary>
    /// One sample of <paramref name="wave"/> at <paramref name="phase"/> in [0, 1), in [−1, 1]. For the
    /// square, <paramref name="duty"/> is the share of the cycle spent high (0.5 = even; chip sounds use 0.125–0.25);
    /// its two levels are set so that a narrow pulse still averages to zero and adds no offset to a mix.
    /// </summary>
    public static float Sample(Waveform wave, float phase, float duty = 0.5f) => wave switch
    {
        Waveform.Square => phase < duty ? 2f * (1f - duty) : -2f * duty,
        Waveform.Saw => 2f * phase - 1f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        _ => MathF.Sin(phase * 2f * MathF.PI),
    };
}
