using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.TestCourse;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Course;

/// <summary>The test course loaded headless exactly as the game builds it, one frame played so the bike has started.</summary>
internal sealed class CourseRun : IDisposable
{
    public readonly HeadlessHost host;

    public CourseRun(Action? beforeLoad = null)
    {
        ProcessState.Reset();
        beforeLoad?.Invoke();
        host = new HeadlessHost(SceneList.Register);
        host.Load(TestCourseScene.Name);
        host.Frame();
    }

    /// <summary>The bike being ridden, looked up afresh as the HUD does.</summary>
    public Motorcycle_Controller bike => GameObject.FindWithTag(BikeLayers.PlayerRootTag)!.GetComponent<Motorcycle_Controller>()!;

    public GamePlayDesign manager => GameObject.FindWithTag(GamePlayDesign.ScriptsTag)!.GetComponent<GamePlayDesign>()!;

    public void Dispose()
    {
        host.Dispose();
        ProcessState.Reset();
    }
}
