/*
 * Exercises single scenery behaviours: timed reveals, self-hiding dialogs, the camera zoom,
 * checkpoint signals, markers, a torch and spinning props. Every test sets up its objects in the
 * PropStage callback, then advances the host by seconds or until a condition holds. Some pieces
 * come from their set-piece builder, others are put together by hand from the bare component to
 * leave out everything else. Only the signal needs a manager with a HUD, which the helper at the
 * end provides.
 */
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Content.SetPieces;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Props;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Props;

public class SceneryPieceTests
{
    /// <summary>
    /// Until plays frames until the condition holds, so Time.time then gives the moment of the
    /// change. The ranges are 0.04 seconds wide to allow for frame steps.
    /// </summary>
    [Fact]
    public void The_helicopter_lowers_its_rope_at_six_seconds_and_the_bike_at_six_and_three_quarters()
    {
        HelicopterCutScene cutScene = null!;
        using var stage = new PropStage(() => cutScene = HelicopterDropOff.Build(null, Vector3.Zero).GetComponent<HelicopterCutScene>()!);
        var rope = cutScene.rope!;
        var bike = cutScene.bike!;
        stage.host.Until(() => rope.activeSelf, maxSeconds: 7);
        Assert.InRange(Time.time, 5.99f, 6.03f);
        Assert.False(bike.activeSelf);
        stage.host.Until(() => bike.activeSelf, maxSeconds: 1);
        Assert.InRange(Time.time, 6.74f, 6.78f);
        // Ten more seconds show that neither object is hidden again.
        stage.host.Seconds(10);
        Assert.True(rope.activeSelf && bike.activeSelf);
    }

    /// <summary>
    /// The delay counts from the latest time the object was shown. A delay of zero means it never
    /// hides itself.
    /// </summary>
    [Fact]
    public void A_dialog_hides_after_its_delay_and_re_arms_each_time_it_is_shown()
    {
        GameObject dialog = null!, forever = null!;
        using var stage = new PropStage(() =>
        {
            dialog = new GameObject("Notice");
            dialog.AddComponent<DisableDialogAfterDelay>().delay = 2f;
            forever = new GameObject("Sign");
            forever.AddComponent<DisableDialogAfterDelay>().delay = 0f;
        });
        stage.host.Seconds(1.9);
        Assert.True(dialog.activeSelf);
        stage.host.Seconds(0.2);
        Assert.False(dialog.activeSelf);

        dialog.SetActive(true);
        stage.host.Seconds(1);
        // Hidden early by something else, then shown again: the full delay starts over.
        dialog.SetActive(false);
        dialog.SetActive(true);
        // A timer left from the earlier showing would hide the dialog one second into this wait.
        // At 1.5 seconds it must still be up, and with the next 0.6 the total of 2.1 passes the
        // delay.
        stage.host.Seconds(1.5);
        Assert.True(dialog.activeSelf);
        stage.host.Seconds(0.6);
        Assert.False(dialog.activeSelf);
        Assert.True(forever.activeSelf);
    }

    /// <summary>
    /// Built from bare components, with no clip on the animator, so it checks only that the target
    /// is dropped and the animator switched on.
    /// </summary>
    [Fact]
    public void The_camera_zoom_takes_the_camera_off_the_bike_for_good_and_plays_its_move()
    {
        SmoothFollow follow = null!;
        GameObject rider = null!;
        using var stage = new PropStage(() =>
        {
            var camera = new GameObject("Main Camera");
            camera.AddComponent<Camera>();
            follow = camera.AddComponent<SmoothFollow>();
            follow.target = new GameObject("body").transform;
            camera.AddComponent<Animator>().enabled = false;
            var zoom = new GameObject("Zoom");
            zoom.AddComponent<Engine.Physics.BoxCollider>().isTrigger = true;
            zoom.AddComponent<ShowCameraZoom>().mainCamera = camera;
            rider = PropStage.Visitor("torso", "Player");
        });
        stage.Enter(rider, Vector3.Zero);
        Assert.Null(follow.target);
        Assert.True(follow.GetComponent<Animator>()!.enabled);
        // Two seconds on, the target is still null, so nothing hands the camera back to the bike.
        stage.host.Seconds(2);
        Assert.Null(follow.target);
    }

    [Fact]
    public void A_signal_turns_green_and_chimes_with_the_checkpoint_notice_on_every_pass()
    {
        GameObject signal = null!, rider = null!;
        Animator notice = null!;
        using var stage = new PropStage(() =>
        {
            signal = SignalLight.Build(null, Vector3.Zero);
            notice = Hud().transform.GetChild(SignalCheckPoint.NoticeChild).gameObject.GetComponent<Animator>()!;
            rider = PropStage.Visitor("head", "Player");
        });
        var lamp = signal.transform.Find(SignalLight.LampName)!.gameObject.GetComponent<MeshRenderer>()!;
        stage.Enter(rider, new Vector3(0f, 1f, 0f));
        // Compares references: the lamp must carry the very material held by the component, not
        // one that merely looks green.
        Assert.Same(lamp.gameObject.GetComponent<SignalCheckPoint>()!.SignalLightGreen, lamp.sharedMaterial);
        Assert.Equal("pop", notice.currentClip);
        // Puts the notice back to idle. Otherwise the clip left from the first pass would satisfy
        // the second check without a second trigger.
        notice.Play("idle");
        stage.Leave(rider);
        stage.Enter(rider, new Vector3(0f, 1f, 0f));
        Assert.Equal("pop", notice.currentClip);
        Assert.Equal(2, stage.sounds.Starts(SoundLibrary.shared.checkpointChime));
    }

    /// <summary>
    /// The report uses the marker object's name, so renaming a marker in a level changes what is
    /// reported.
    /// </summary>
    [Fact]
    public void A_marker_reports_the_rider_under_its_own_name()
    {
        GameObject rider = null!, other = null!;
        using var stage = new PropStage(() =>
        {
            var marker = new GameObject("Level3_Halfway");
            marker.AddComponent<Engine.Physics.BoxCollider>().isTrigger = true;
            marker.AddComponent<AnalyticsCheckPoint>();
            rider = PropStage.Visitor("rear wheel", "Player");
            other = PropStage.Visitor("bike", "OurPlayer");
        });
        // The bike's root goes first, because once the rider has caused the line the log could no
        // longer show that the root did not.
        stage.Enter(other, Vector3.Zero);
        Assert.False(GameTestContext.Logged("AdsUtility: Analytics: Level3_Halfway"));
        stage.Enter(rider, Vector3.Zero);
        Assert.True(GameTestContext.Logged("AdsUtility: Analytics: Level3_Halfway"));
    }

    [Fact]
    public void A_torch_is_planted_when_the_rider_passes()
    {
        GameObject torch = null!, rider = null!;
        using var stage = new PropStage(() =>
        {
            torch = Torch.Build(null, Vector3.Zero);
            rider = PropStage.Visitor("left shin", "Player");
        });
        var mashal = torch.transform.Find(Torch.MashalName)!;
        // A copy of the vector, so it keeps the position from before the rider came.
        var leaning = mashal.localPosition;
        stage.Enter(rider, new Vector3(0f, 1f, 0f));
        stage.host.Seconds(1);
        Assert.True(GameTestContext.Logged("Collider name A left shin"));
        Assert.NotEqual(leaning, mashal.localPosition);
        // Within half a degree of upright about its Z axis after one second.
        Assert.InRange(mashal.localEulerAngles.Z, -0.5f, 0.5f);
    }

    /// <summary>
    /// Calls fall at 0 and 0.5 seconds with a delay of 1. At 0.95 the crate is still hidden, at
    /// 1.05 the first call has shown it. The test hides it again, and by 1.55 the second call, due
    /// at 1.5, has brought it back.
    /// </summary>
    [Fact]
    public void Each_call_to_enable_a_prop_waits_its_own_delay()
    {
        ProbEnabler enabler = null!;
        using var stage = new PropStage(() =>
        {
            enabler = new GameObject("Enabler").AddComponent<ProbEnabler>();
            enabler.delay = 1f;
            enabler.probToEnable = new GameObject("Crate");
            enabler.probToEnable.SetActive(false);
        });
        enabler.EnableProb();
        stage.host.Seconds(0.5);
        enabler.EnableProb();
        stage.host.Seconds(0.45);
        Assert.False(enabler.probToEnable!.activeSelf);
        stage.host.Seconds(0.1);
        Assert.True(enabler.probToEnable.activeSelf);
        enabler.probToEnable.SetActive(false);
        stage.host.Seconds(0.5);
        Assert.True(enabler.probToEnable.activeSelf);
    }

    public static TheoryData<string, float> TurnsAtFrameRates => new()
    {
        { "rotate", 30f }, { "rotate", 60f }, { "rotate", 144f },
        { "rotateRamp", 30f }, { "rotateRamp", 60f }, { "rotateRamp", 144f },
    };

    /// <summary>
    /// Sixty degrees a second for 1.5 seconds is 90 degrees, about Z for rotate and about Y for
    /// rotateRamp, whatever the frame length.
    /// </summary>
    [Theory]
    [MemberData(nameof(TurnsAtFrameRates))]
    public void Spinning_props_turn_sixty_degrees_a_second_at_any_frame_rate(string kind, float fps)
    {
        GameObject spinner = null!;
        using var stage = new PropStage(() =>
        {
            spinner = new GameObject(kind);
            if (kind == "rotate") spinner.AddComponent<rotate>();
            else spinner.AddComponent<rotateRamp>();
        });
        // Read after the stage's own first frame, so any turn made in that frame is left out of
        // the measurement.
        var before = spinner.transform.localRotation;
        stage.host.frameSeconds = 1f / fps;
        stage.host.Seconds(1.5);
        var turned = Quaternion.Inverse(before) * spinner.transform.localRotation;
        var axis = kind == "rotate" ? Vector3.UnitZ : Vector3.UnitY;
        var expected = Quaternion.CreateFromAxisAngle(axis, 90f * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows about 1.6 degrees of error, less than the 2 degrees turned in one frame at 30
        // frames a second, so one frame too many would fail there.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, expected)) > 0.9999f, $"turned {turned}, expected {expected}");
    }

    /// <summary>
    /// Looks 0.1 seconds before and 0.1 seconds after the rise ends: the turning script stays
    /// disabled until then, so the two movements do not mix.
    /// </summary>
    [Fact]
    public void The_turning_ramp_starts_to_turn_once_it_has_risen()
    {
        GameObject ramp = null!;
        using var stage = new PropStage(() => ramp = TurningRamp.Build(null, Vector3.Zero).transform.Find(TurningRamp.RampName)!.gameObject);
        var turning = ramp.GetComponent<rotateRamp>()!;
        stage.host.Seconds(TurningRamp.RiseSeconds - 0.1);
        Assert.False(turning.enabled);
        stage.host.Seconds(0.2);
        Assert.True(turning.enabled);
        var risen = ramp.transform.localRotation;
        stage.host.Seconds(0.5);
        Assert.NotEqual(risen, ramp.transform.localRotation);
    }

    /// <summary>A manager with a HUD whose child 8 is the checkpoint notice, as the chapter scenes have it.</summary>
    private static GameObject Hud()
    {
        var manager = new GameObject("scripts") { tag = "scripts" }.AddComponent<GamePlayDesign>();
        manager.HUD = new GameObject("HUD");
        // The loop includes its upper bound, giving NoticeChild + 1 children, so the last one sits
        // exactly at the index the signal looks up.
        for (var i = 0; i <= SignalCheckPoint.NoticeChild; i++) new GameObject($"HUD {i}").transform.SetParent(manager.HUD.transform, false);
        var notice = manager.HUD.transform.GetChild(SignalCheckPoint.NoticeChild).gameObject.AddComponent<Animator>();
        // "pop" is what the trigger plays; "idle" exists so that a test can move the notice off it
        // between passes.
        notice.AddClip(new AnimationClip("pop", 0.5f)).AddClip(new AnimationClip("idle", 0f)).BindTrigger(SignalCheckPoint.NoticeTrigger, "pop");
        return manager.HUD;
    }
}
