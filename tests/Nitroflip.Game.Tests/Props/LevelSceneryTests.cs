/*
 * Checks scenery that reacts when the rider crosses a trigger, with the delays measured in host
 * time. Each test builds one piece on a PropStage, glides a visitor in and then plays seconds just
 * short of and just past the delay. The fireworks and hint tests make a second pass to show that
 * the piece arms itself again.
 */
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.SetPieces;

namespace Nitroflip.Game.Tests.Props;

/// <summary>The scenery that waits on the rider passing a line: fireworks, hints and the camera zoom past the finish.</summary>
public class LevelSceneryTests
{
    [Fact]
    public void Fireworks_go_up_their_delay_after_each_pass()
    {
        GameObject burst = null!, rider = null!;
        using var stage = new PropStage(() =>
        {
            burst = Fireworks.Build(null, Vector3.Zero, delay: 1.5f).transform.Find(Fireworks.BurstName)!.gameObject;
            rider = PropStage.Visitor("front wheel", "Player");
        });
        stage.Enter(rider, new Vector3(0f, 1f, 0f));
        // The 0.2 seconds short of the 1.5 delay absorb the frames Enter plays after contact. With
        // the next 0.3 the total is 1.6, just past it.
        stage.host.Seconds(1.3);
        Assert.False(burst.activeSelf);
        stage.host.Seconds(0.3);
        Assert.True(burst.activeSelf);

        // Brought back before the line: the show is hidden as he passes, and goes up again.
        stage.Leave(rider);
        // The first pass left the burst showing, so the new entry has to hide it before the delay
        // runs again.
        stage.Enter(rider, new Vector3(0f, 1f, 0f));
        Assert.False(burst.activeSelf);
        stage.host.Seconds(1.6);
        Assert.True(burst.activeSelf);
    }

    [Fact]
    public void A_hint_shows_as_the_rider_passes_and_hides_after_its_delay_each_time()
    {
        GameObject card = null!, rider = null!, stranger = null!;
        using var stage = new PropStage(() =>
        {
            card = HintDialog.Build(null, Vector3.Zero, "Hold GAS", delay: 2f).transform.Find(HintDialog.CardName)!.gameObject;
            rider = PropStage.Visitor("body", "Player");
            stranger = PropStage.Visitor("Truck");
        });
        // The stranger is left inside. The rider then comes in a metre higher, which keeps the two
        // boxes from overlapping.
        stage.Enter(stranger, new Vector3(0f, 1f, 0f));
        Assert.False(card.activeSelf);
        stage.Enter(rider, new Vector3(0f, 2f, 0f));
        Assert.True(card.activeSelf);
        stage.host.Seconds(2.1);
        Assert.False(card.activeSelf);
        stage.Leave(rider);
        // The card hid itself at the end of its two seconds, so showing again takes a fresh entry,
        // which is why the rider is led out first.
        stage.Enter(rider, new Vector3(0f, 2f, 0f));
        Assert.True(card.activeSelf);
    }

    [Fact]
    public void Past_the_finish_the_camera_lets_go_and_moves_in_from_where_it_follows()
    {
        GameObject camera = null!, rider = null!;
        var line = new Vector3(50f, 2f, 0f);
        using var stage = new PropStage(() =>
        {
            camera = FollowCamera.Build("Main Camera", line);
            camera.GetComponent<SmoothFollow>()!.target = new GameObject("body").transform;
            CameraZoom.Build(null, line);
            rider = PropStage.Visitor("front wheel", "Player");
        });
        var animator = camera.GetComponent<Animator>()!;
        Assert.False(animator.enabled);
        stage.Enter(rider, line + new Vector3(0f, 1f, 0f));
        // The follow script must lose its target, or it would go on steering the camera against
        // the animated move.
        Assert.Null(camera.GetComponent<SmoothFollow>()!.target);
        Assert.Equal(CameraZoom.ClipName, animator.currentClip);
        // A second camera, built for a point one metre short of the line, serves as the yardstick
        // for where a following camera stands.
        var settled = FollowCamera.Build("settled", line - new Vector3(1f, 0f, 0f)).transform.position;
        Assert.True(Vector3.Distance(settled, camera.transform.position) < 0.5f, $"the move starts where the camera follows from, not at {camera.transform.position}");
        stage.host.Seconds(CameraZoom.Seconds);
        // Once the whole clip has played the camera is 3.5 to 5 m from that yardstick, so it
        // really moved and did not just switch clips.
        Assert.InRange(Vector3.Distance(settled, camera.transform.position), 3.5f, 5f);
    }
}
