using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Ui;
using Nitroflip.Game.Ui.Hud;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>
/// A level's HUD: the riding HUD every course has (children 0 to 4), then
/// <code>
/// ├─ 5 level clock        GameTimerText "00:00" and, beside it, the heart and lifesText
/// ├─ 6 pause              icon button: LevelPause
/// ├─ 7 progress map       CheckPointMap: a track with the stars', the finish's and the bike's markers
/// └─ 8 checkpoint notice  Animator, trigger "isChk" plays "CHECKPOINT!" for two seconds
/// </code>
/// and, on the celebrations canvas, the "win text" and "crash text" the rider's body hides.
/// </summary>
internal static class ChapterHud
{
    public const string CheckpointClip = "checkpoint";
    private const float MapWidth = 900f;

    public static RideHud Build(GamePlayDesign manager)
    {
        var ride = GameHud.Build(manager);
        var hud = ride.hud.transform;
        LevelClock(hud, manager);
        IconButton("pause", hud, GameIcons.Pause, 110f).At(Anchors.TopRight, new Vector2(-40f, -40f), new Vector2(110f, 110f))
            .OnClick(manager, nameof(GamePlayDesign.LevelPause));
        ProgressMap(hud);
        CheckpointNotice(hud);
        // Hidden until the rider's trigger shows one: with no bike yet (the bike-claim offer) nothing else would hide them.
        Headline(BodyTrigger.WinTextName, ride.celebrations, "FINISH!", GameTheme.Title, GameTheme.Good).At(Anchors.Middle, new Vector2(0f, 300f), new Vector2(1200f, 140f)).enabled = false;
        Headline(BodyTrigger.CrashTextName, ride.celebrations, "CRASHED!", GameTheme.Title, GameTheme.Bad).At(Anchors.Middle, new Vector2(0f, 300f), new Vector2(1200f, 140f)).enabled = false;
        ride.PrepareTextsAhead();
        return ride;
    }

    private static void LevelClock(Transform hud, GamePlayDesign manager)
    {
        var clock = Panel("level clock", hud, new Vector2(420f, 96f), GameTheme.Inset).At(Anchors.TopRight, new Vector2(-180f, -47f), new Vector2(420f, 96f));
        manager.GameTimerText = Headline("time", clock, "00:00", GameTheme.Heading, GameTheme.Text).At(Anchors.Left, new Vector2(20f, 0f), new Vector2(200f, 80f));
        Icon("heart", clock, GameIcons.Lives, GameTheme.Bad).At(Anchors.Left, new Vector2(250f, 0f), new Vector2(56f, 56f));
        manager.lifesText = Headline("lives", clock, "0", GameTheme.Heading, GameTheme.Text).At(Anchors.Left, new Vector2(320f, 0f), new Vector2(90f, 80f));
        manager.lifesText.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// The map's track is scaled when the level is known (<see cref="FitProgressMap"/>), so a
    /// marker's x in it is a world x; each marker undoes the scale to keep its shape.
    /// </summary>
    private static void ProgressMap(Transform hud)
    {
        var frame = Panel("progress map", hud, new Vector2(MapWidth + 60f, 44f), GameTheme.Inset).At(Anchors.Top, new Vector2(0f, -140f), new Vector2(MapWidth + 60f, 44f));
        var line = UiFactory.NewImage("line", frame, GameTheme.Muted.WithAlpha(0.5f)).At(Anchors.Middle, Vector2.Zero, new Vector2(MapWidth, 6f));
        line.raycastTarget = false;
        var track = UiFactory.NewBox("track", frame).Place(Anchors.Left, new Vector2(30f, 0f), Vector2.Zero);
        var map = frame.gameObject.AddComponent<CheckPointMap>();
        map.MStar1 = Marker("star 1", track, GameIcons.Star, GameTheme.Gold, 34f);
        map.Mstar2 = Marker("star 2", track, GameIcons.Star, GameTheme.Gold, 34f);
        map.Mstar3 = Marker("star 3", track, GameIcons.Star, GameTheme.Gold, 34f);
        map.MFlagTransform = Marker("finish", track, GameIcons.Flag, GameTheme.Text, 40f);
        map.MPlayer = Marker("bike", track, GameIcons.Bike, GameTheme.Accent, 48f);
    }

    private static Transform Marker(string name, Component track, VectorIcon icon, Color color, float size) =>
        Icon(name, track, icon, color).At(Anchors.Middle, Vector2.Zero, new Vector2(size, size)).transform;

    /// <summary>Scales the map's track so the course from <paramref name="startX"/> to <paramref name="finishX"/> fills it, and gives it the stars to watch.</summary>
    public static void FitProgressMap(GamePlayDesign manager, float startX, float finishX, Transform?[] stars)
    {
        var map = manager.HUD!.transform.Find("progress map")!.GetComponent<CheckPointMap>()!;
        var track = map.MPlayer!.parent!;
        var scale = MapWidth / MathF.Max(1f, finishX - startX);
        track.localScale = new Vector3(scale, 1f, 1f);
        track.localPosition = new Vector3(-startX * scale, 0f, 0f);
        for (var i = 0; i < track.childCount; i++) track.GetChild(i).localScale = new Vector3(1f / scale, 1f, 1f);
        map.star1 = stars.Length > 0 ? stars[0] : null;
        map.star2 = stars.Length > 1 ? stars[1] : null;
        map.star3 = stars.Length > 2 ? stars[2] : null;
        PlaceStarMarker(map.MStar1!, map.star1);
        PlaceStarMarker(map.Mstar2!, map.star2);
        PlaceStarMarker(map.Mstar3!, map.star3);
    }

    private static void PlaceStarMarker(Transform marker, Transform? star)
    {
        if (star is null) marker.gameObject.SetActive(false);
        else marker.localPosition = marker.localPosition with { X = star.position.X };
    }

    private static void CheckpointNotice(Transform hud)
    {
        var notice = UiFactory.NewBox("checkpoint notice", hud).Place(Anchors.Middle, new Vector2(0f, 200f), new Vector2(1200f, 140f));
        Headline("text", notice, "CHECKPOINT!", GameTheme.Title, GameTheme.Good).Filling().gameObject.SetActive(false);
        var clip = new AnimationClip(CheckpointClip, 2f)
            .Active("text", new ActiveKey(0f, true), new ActiveKey(2f, false))
            .Scale("text", KeyInterpolation.Linear, new Vector3Key(0f, new Vector3(0.6f)), new Vector3Key(0.2f, new Vector3(1.1f)), new Vector3Key(0.35f, Vector3.One));
        notice.gameObject.AddComponent<Animator>().AddClip(clip).BindTrigger(BodyTrigger.CheckpointNoticeTrigger, CheckpointClip);
    }
}
