using System.Collections;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// How a level opens: its own timed sequence (a set-piece in several levels of chapter 1, the plain
/// opening elsewhere), the 3-2-1 countdown and the hand-over to the player, with the main menu
/// loading behind the level.
/// </summary>
public partial class GamePlayDesign
{
    private const float CountdownStep = 1f;

    /// <summary>The opening that runs or last ran in this scene, and when it started (scaled seconds).</summary>
    [field: NotCopied] public Opening? runningOpening { get; private set; }
    [field: NotCopied] public float openingStartedAt { get; private set; }

    // The opening's waits, made with the level: a wait or routine made when its step comes would be
    // made mid-ride in the openings that end after the ride has begun.
    [NotCopied] private readonly ReusableWaitForSeconds stepWait = new();
    [NotCopied] private readonly WaitForSeconds countdownStep = new(CountdownStep);
    [NotCopied] private WaitUntil? countdownCalled;
    [NotCopied] private bool countdownDue;

    /// <summary>The ridden bike has left its holder (the opening released it), or was made by a revive.</summary>
    public bool bikeReleased => _playerBike.IsAlive() && _playerBike!.transform.parent != BikesToEnable[MainMenu.CurrentLevel - 1].transform;

    /// <summary>Starts the level's opening and the background load of the main menu.</summary>
    public void Levels_Logic()
    {
        var opening = Openings.For(isChapter2, MainMenu.CurrentLevel);
        // A set-piece's time is not level time; the plain opening's is.
        if (opening != Openings.DefaultForAll) isPlayingCutScene = true;
        StartCoroutine(Play(opening));
        StartCoroutine(LoadMainMenuInBackground());
        countdownDue = false;
        countdownCalled ??= new WaitUntil(() => countdownDue);
        StartCoroutine(StartTimerNow());
    }

    public IEnumerator DefaultForAll() => Play(Openings.DefaultForAll);
    public IEnumerator EnabelFireParicles() => Play(Openings.EnabelFireParicles);
    public IEnumerator MoveContainterDown() => Play(Openings.MoveContainterDown);
    public IEnumerator MovePillarsDown() => Play(Openings.MovePillarsDown);
    public IEnumerator MovePillarsDownLevel10() => Play(Openings.MovePillarsDownLevel10);
    public IEnumerator MoveTruckForward() => Play(Openings.MoveTruckForward);
    public IEnumerator MoveLimoForward() => Play(Openings.MoveLimoForward);
    public IEnumerator MovehelicopterForward() => Play(Openings.MovehelicopterForward);
    public IEnumerator PlayTrainSound() => Play(Openings.PlayTrainSound);
    public IEnumerator MoveTrain() => Play(Openings.MoveTrain);

    /// <summary>Once the opening calls for it, "3", "2", "1" a second apart, then the countdown goes.</summary>
    private IEnumerator StartTimerNow()
    {
        yield return countdownCalled;
        if (TimerText is null) yield break;
        TimerText.gameObject.SetActive(true);
        TimerText.text = "3";
        yield return countdownStep;
        TimerText.text = "2";
        yield return countdownStep;
        TimerText.text = "1";
        yield return countdownStep;
        TimerText.gameObject.SetActive(false);
    }

    /// <summary>Level 1's chains snap: the whole chains hide and their broken ends show.</summary>
    public void HideZangeer()
    {
        if (Zangeer1.IsAlive())
        {
            HideMesh(Zangeer1!);
            if (Zangeer1!.transform.childCount > 0) HideMesh(Zangeer1.transform.GetChild(0).gameObject);
        }
        Zangeer2?.SetActive(true);
    }

    /// <summary>Steps through the opening's table, each step at its time from the start (so late frames do not add up).</summary>
    private IEnumerator Play(Opening opening)
    {
        runningOpening = opening;
        openingStartedAt = Time.time;
        foreach (var step in opening.steps)
        {
            var wait = openingStartedAt + step.at - Time.time;
            if (wait > 0f)
            {
                stepWait.seconds = wait;
                yield return stepWait;
            }
            foreach (var action in step.actions) Do(action, opening);
        }
    }

    private void Do(OpeningAction action, Opening opening)
    {
        switch (action)
        {
            case OpeningAction.LogRigidBodyAdded: Log.Debug("RigidBody Added"); break;
            case OpeningAction.HideLoading: Loading?.SetActive(false); break;
            case OpeningAction.ReleaseBike: ReleaseBike(); break;
            case OpeningAction.StartSound: Sounds()?.PlaystartupSound(); break;
            case OpeningAction.Countdown: countdownDue = true; break;
            case OpeningAction.Closing: HandOverControls(); break;
            case OpeningAction.ShowSideOn: SideOn()?.SetActive(true); break;
            case OpeningAction.HideSideOn: SideOn()?.SetActive(false); break;
            case OpeningAction.ShowFireParticles: fireParticles?.SetActive(true); break;
            case OpeningAction.DropHolder: DropHolder(Holder(opening)); break;
            case OpeningAction.StopHolder: Destroy(Holder(opening).GetComponent<Rigidbody>()); break;
            case OpeningAction.DropPillars:
                var pillars = Pillars(opening);
                for (var i = 0; i < pillars.Length - 1; i++) pillars[i].AddComponent<Rigidbody>();
                break;
            case OpeningAction.ShowLastPillar:
                if (Pillars(opening).Length > LastPillar) Pillars(opening)[LastPillar].SetActive(true);
                break;
            case OpeningAction.HideZangeer: HideZangeer(); break;
            case OpeningAction.PlayTrainSound: Sounds()?.PlayTrainSound(); break;
        }
    }

    /// <summary>The pillar that the pillar openings show rather than drop.</summary>
    private const int LastPillar = 3;

    private GameObject Holder(Opening opening) => BikesToEnable[opening.holderLevel - 1];

    private GameObject[] Pillars(Opening opening) => opening.pillars == PillarSet.Level10 ? pillarsLevel10 : pillarsLevel2;

    private GameObject? SideOn() => gameplaySideOns.Length > 0 ? gameplaySideOns[0] : null;

    /// <summary>The holder falls under gravity with what stands in it; whatever swung it stops, and it clanks.</summary>
    private static void DropHolder(GameObject holder)
    {
        holder.AddComponent<Rigidbody>();
        var swing = holder.transform.parent?.gameObject.GetComponent<Animator>();
        if (swing is not null) swing.enabled = false;
        var sound = holder.GetComponent<Engine.Audio.AudioSource>();
        if (sound is not null) sound.Play();
    }

    private static void HideMesh(GameObject target)
    {
        var mesh = target.GetComponent<MeshRenderer>();
        if (mesh is not null) mesh.enabled = false;
    }

    /// <summary>Sound calls of the openings are skipped when there is no sound manager.</summary>
    private static GameSoundsHandler? Sounds() => GameSoundsHandler.instance.IsAlive() ? GameSoundsHandler.instance : null;

    /// <summary>The bike leaves its holder, keeping its place in the world.</summary>
    private void ReleaseBike()
    {
        var holder = BikesToEnable[MainMenu.CurrentLevel - 1].transform;
        if (MainMenu.CurrentBike < holder.childCount) holder.GetChild(MainMenu.CurrentBike).SetParent(null, true);
    }

    /// <summary>The opening's closing step (or a revive) has given the bike to the player.</summary>
    public bool controlsHandedOver;

    /// <summary>An opening has started and not yet handed over: the bike ignores the devices meanwhile.</summary>
    public bool holdsBikeForOpening => runningOpening is not null && !controlsHandedOver;

    private void HandOverControls()
    {
        controlsHandedOver = true;
        HUD?.SetActive(true);
        isPlayingCutScene = false;
        Sounds()?.PlayBajaSound();
    }
}
