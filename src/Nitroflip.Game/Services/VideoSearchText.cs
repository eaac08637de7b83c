namespace Nitroflip.Game.Services;

/// <summary>
/// The "Loading..." line shown while a rewarded video is looked for: one step every 0.1 s, three
/// rounds of dots, then "Video Not Found!" and finally nothing.
/// </summary>
public static class VideoSearchText
{
    public const int LastStep = 50;

    /// <summary>The line to show at <paramref name="step"/>, or null to leave the line as it is.</summary>
    public static string? At(int step) => step switch
    {
        1 or 13 or 25 => "Loading",
        4 or 16 or 28 => "Loading.",
        7 or 19 or 31 => "Loading..",
        10 or 22 or 34 => "Loading...",
        37 => "Video Not Found!",
        LastStep => "",
        _ => null,
    };
}
