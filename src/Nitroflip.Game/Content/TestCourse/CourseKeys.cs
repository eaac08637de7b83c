using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>Escape leaves the test course: there is no menu to go back to from it, so it quits.</summary>
public sealed class CourseKeys : Behaviour
{
    protected override void Update()
    {
        if (EngineInput.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }
}
