/*
 * Sorts everything that enters the rider's volume by tag and sends it to a pickup, a signal, a
 * revive point, the finish or a crash. Crashing is the default, so the cases with an empty body
 * matter: they list what the rider may pass through unharmed. Results are kept in flags shared
 * with the rest of the game, chiefly Motorcycle_Controller.crash and finish, which decide whether
 * a later contact still counts.
 */
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Bike;

/// <summary>What entering the rider's volume does, by the tag of what entered: the first matching rule applies.</summary>
public partial class BodyTrigger
{
    public const string CheckpointNoticeTrigger = "isChk";
    public const int CheckpointNoticeChild = 8;
    /// <summary>Revive points are counted up to this index (the third point) and no further.</summary>
    private const int LastRevivePoint = 2;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.gameObject;
        switch (entering.tag)
        {
            // After a crash the guard fails and the tag drops to the default case, where Crash
            // returns at once because the flag is already set; a crashed rider sliding over the
            // line therefore wins nothing.
            case "Finish" when !Motorcycle_Controller.crash:
                // The finish pays once per run, however often the volume is entered again.
                if (!finish) FinishSequence();
                break;
            case "fan" or "fan2" or "nos":
                break;
            // Only the box collider of a pipe is harmless; touching a pipe through another
            // collider type reaches the default case and crashes.
            case "pipe" when other is BoxCollider:
                break;
            case "water":
                GamePlayDesign.instance?.LevelFail();
                break;
            case "signal":
                PassSignal(entering);
                break;
            case "greenlight":
                TurnGreen(GreenLight);
                break;
            case "probTriggers":
                break;
            case "star1" or "star2" or "star3":
                StarPickup.Collect(entering, withSmoke: false);
                break;
            case "BikeMoving":
                if (entering.GetComponent<Animator>() is { } animator) animator.enabled = true;
                break;
            case "ReviveCheckpoint":
                MarkRevivePoint(entering);
                break;
            case "Checkpoint":
                break;
            // Any tag not listed above ends the run, so a new harmless trigger volume needs its
            // own case here.
            default:
                Crash();
                break;
        }
    }

    private static void PassSignal(GameObject signal)
    {
        GamePlayDesign.isCheckPointCollected = true;
        TurnGreen(signal);
        var hud = GamePlayDesign.Instance?.HUD;
        // The notice is looked up by position, so the HUD needs at least nine children and their
        // order must be kept.
        if (hud is not null && hud.transform.childCount > CheckpointNoticeChild)
            hud.transform.GetChild(CheckpointNoticeChild).GetComponent<Animator>()?.SetTrigger(CheckpointNoticeTrigger);
    }

    private static void TurnGreen(GameObject? light)
    {
        if (light?.GetComponent<Renderer>() is { } renderer && GamePlayDesign.Instance?.SignalLightGreen is { } green) renderer.material = green;
    }

    private static void MarkRevivePoint(GameObject point)
    {
        Log.Debug("CheckPoint Marked");
        // At index 1 a new point raises it to 2 and hides the point's first two children; at 2 the
        // method returns here, leaving both the index and the markers as they are.
        if (GamePlayDesign.revivePoint >= LastRevivePoint) return;
        GamePlayDesign.revivePoint += 1;
        var marker = point.transform;
        if (marker.childCount > 0) marker.GetChild(0).gameObject.SetActive(false);
        if (marker.childCount > 1) marker.GetChild(1).gameObject.SetActive(false);
    }

    private void Crash()
    {
        // Lets the sounds and the failure happen once, though several parts of the scenery may be
        // touched in one fall.
        if (Motorcycle_Controller.crash) return;
        Motorcycle_Controller.crash = true;
        PlayCrashSound(bonesCrackSC);
        PlayCrashSound(hitSC);
        PlayCrashSound(oohCrowdSC);
        // A crash after the finish still sets the flag and plays its sounds, but the level stays
        // won.
        if (!finish) GameObject.FindWithTag(GamePlayDesign.ScriptsTag)?.GetComponent<GamePlayDesign>()?.LevelFail();
    }

    private static void PlayCrashSound(AudioSource? source)
    {
        if (source is not null && MyAudioSettings.soundEffects == MyAudioSettings.On) source.Play();
    }
}
