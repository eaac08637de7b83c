/*
 * Supplies the scores for ChipTune, which renders each to a loop when called. Chords and melody
 * bars pair up by index, and each melody bar's lengths add up to 8 eighths; a longer bar would run
 * into the next. Drum patterns need at least 8 characters because ChipTune reads indices 0 to 7.
 */
using Nitroflip.Engine.Audio.Synthesis;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>The two music loops: a relaxed one for the menus and a driving one for riding.</summary>
internal static class Music
{
    /// <summary>
    /// At 120 beats a minute a bar lasts 2 s, so eight chords loop in 16 s.
    /// </summary>
    public static SynthBuffer Menu(int sampleRate) => new ChipTune(sampleRate, 120f,
        ["C", "Am", "F", "G", "C", "Am", "F", "G"],
        [
            "E5:2 G5:2 C6:3 B5:1",
            "A5:2 E5:2 C5:2 E5:2",
            "F5:2 A5:2 C6:2 A5:1 G5:1",
            "G5:3 D5:1 B4:2 D5:2",
            "E5:2 G5:2 C6:2 E6:2",
            "D6:2 C6:2 A5:2 E5:2",
            "F5:2 A5:1 C6:1 D6:2 C6:2",
            "B5:2 G5:2 D5:2 -:2",
        ])
    {
        kicks = "x.......",
        snares = "....x...",
        hats = "x.x.x.x.",
        bassLine = "r...f...",
    }.Render();

    /// <summary>
    /// At 150 beats a minute a bar lasts 1.6 s, giving a 12.8 s loop.
    /// </summary>
    public static SynthBuffer Gameplay(int sampleRate) => new ChipTune(sampleRate, 150f,
        ["Am", "F", "C", "G", "Am", "F", "C", "G"],
        [
            "A4:1 C5:1 E5:1 A5:1 G5:1 E5:1 C5:1 E5:1",
            "F5:2 A5:1 F5:1 C6:2 A5:2",
            "G5:1 E5:1 C5:1 E5:1 G5:2 C6:2",
            "B5:2 D6:1 B5:1 G5:2 D5:2",
            "A5:1 A5:1 C6:1 A5:1 E6:2 C6:2",
            "D6:1 C6:1 A5:1 F5:1 A5:2 C6:2",
            "E6:2 D6:1 C6:1 G5:2 E5:2",
            "D5:1 G5:1 B5:1 D6:1 B5:2 -:2",
        ])
    {
        kicks = "x...x.x.",
        snares = "..x...x.",
        hats = "xxxxxxxx",
        bassLine = "r.rof.ro",
    }.Render();
}
