namespace Nitroflip.Engine.Audio;

/// <summary>Handle of one sound playing on the output: a source's clip or one of its one-shots.</summary>
public readonly record struct AudioVoice(int id)
{
    public bool isValid => id != 0;
}
