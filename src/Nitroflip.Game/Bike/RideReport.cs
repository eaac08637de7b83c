using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Bike;

/// <summary>
/// How a headless ride ended: where the bike's frame is and how it is turned, the flips and
/// score, the crash flags, the nitro gauge, the jumps and what the ground probe last saw.
/// </summary>
public sealed class RideReport : Behaviour, IReportState
{
    public void WriteReportState(IDictionary<string, object?> state)
    {
        state["bFlip"] = Motorcycle_Controller.bFlip;
        state["fFlip"] = Motorcycle_Controller.fFlip;
        state["score"] = Motorcycle_Controller.score;
        state["crash"] = Motorcycle_Controller.crash;
        state["crashed"] = Motorcycle_Controller.crashed;
        state["isControllable"] = Motorcycle_Controller.isControllable;

        var bike = GameObject.FindWithTag(BikeLayers.PlayerRootTag)?.GetComponent<Motorcycle_Controller>();
        if (bike?.body is not { } body) return;
        var frame = body.transform;
        state["bikeX"] = Tidy(frame.position.X);
        state["bikeY"] = Tidy(frame.position.Y);
        state["bikeAngleZ"] = Tidy(frame.eulerAngles.Z);
        state["jumpImpulses"] = bike.jumpImpulses;
        state["onGround"] = bike.onGround;
        state["inAir"] = bike.inAir;
        if (bike.nosFillImage?.GetComponent<Image>() is { } gauge) state["nosFill"] = Tidy(gauge.fillAmount);
    }

    // Millimetres and tenths of a degree are all a reader of the report can use.
    private static double Tidy(float value) => Math.Round(value, 3);
}
