/*
 * Checks that buttons can be bound to methods by name, with an argument fixed at binding time. A
 * recording component stands in for the menu code: the bindings call its methods, which append to
 * a list that the test compares with the order of the clicks. A second test covers a binding whose
 * argument type matches no method.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

public class BindingTests
{
    /// <summary>
    /// The method names here are looked up through the strings passed to UiBindings, so renaming
    /// one breaks a binding without a compile error.
    /// </summary>
    private sealed class Dispatcher : Behaviour
    {
        public readonly List<string> calls = new();
        public void MainMenuButtons(string name) => calls.Add("menu " + name);
        public void LevelSelection(int level) => calls.Add("level " + level);
        public void AccButton(bool use) => calls.Add("acc " + use);
        public void LevelPause() => calls.Add("pause");
    }

    [Fact]
    public void Buttons_call_named_operations_with_their_fixed_argument()
    {
        Dispatcher menu = null!;
        using var scene = new UiScene(() =>
        {
            menu = new GameObject("menu").AddComponent<Dispatcher>();
            var canvas = UiScene.NewCanvas();
            UiBindings.Call(UiScene.NewButton("play", canvas, new Vector2(200f, 200f), new Vector2(100f, 100f)).onClick, menu, "MainMenuButtons", "play");
            UiBindings.Call(UiScene.NewButton("level7", canvas, new Vector2(400f, 200f), new Vector2(100f, 100f)).onClick, menu, "LevelSelection", 7);
            UiBindings.Call(UiScene.NewButton("pause", canvas, new Vector2(600f, 200f), new Vector2(100f, 100f)).onClick, menu, "LevelPause");
            // Hold passes true on press and false on release, so the single click on this button
            // below yields both "acc True" and "acc False".
            UiBindings.Hold(UiScene.NewButton("throttle", canvas, new Vector2(800f, 200f), new Vector2(100f, 100f)), menu, "AccButton");
        });

        scene.Click(200f, 200f).Click(400f, 200f).Click(600f, 200f).Click(800f, 200f);

        Assert.Equal(new[] { "menu play", "level 7", "pause", "acc True", "acc False" }, menu.calls);
    }

    [Fact]
    public void Binding_an_operation_that_does_not_exist_fails_while_the_scene_is_built()
    {
        using var scene = new UiScene(() => { });
        var menu = new GameObject("menu").AddComponent<Dispatcher>();
        var button = new GameObject("b").AddComponent<Button>();

        // The name exists but takes an int, and "7" is a string. The failure must come from the
        // Call itself, not from a later click.
        var error = Assert.Throws<MissingMethodException>(() => UiBindings.Call(button.onClick, menu, "LevelSelection", "7"));
        Assert.Contains("\"LevelSelection\" taking one String argument", error.Message);
    }
}
