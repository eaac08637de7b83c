namespace Nitroflip.Engine.UI;

/// <summary>
/// The names of the procedural pictures an <see cref="Image"/> can show. The drawer paints each
/// from shapes, so the game ships no image files; an empty name is a plain (rounded) rectangle.
/// </summary>
public static class Sprites
{
    public const string None = "";
    public const string Rounded = "rounded";
    public const string Circle = "circle";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string Star = "star";
    public const string Lock = "lock";
    public const string Unlock = "unlock";
    public const string Coin = "coin";
    public const string Nitro = "nitro";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Restart = "restart";
    public const string Home = "home";
    public const string Next = "next";
    public const string Settings = "settings";
    public const string Sound = "sound";
    public const string SoundOff = "sound-off";
    public const string Music = "music";
    public const string MusicOff = "music-off";
    public const string Close = "close";
    public const string Check = "check";
    public const string Heart = "heart";
    public const string Bike = "bike";
    public const string Video = "video";
    public const string Tilt = "tilt";

    /// <summary>Every name above, for drawers that prepare their pictures up front.</summary>
    public static IReadOnlyList<string> all { get; } =
    [
        None, Rounded, Circle, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Star, Lock, Unlock, Coin, Nitro, Pause,
        Play, Restart, Home, Next, Settings, Sound, SoundOff, Music, MusicOff, Close, Check, Heart, Bike, Video, Tilt,
    ];
}
