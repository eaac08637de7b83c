using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui;

/// <summary>
/// Keeps the whole reference area of its canvas in the window, whatever the window's shape: a
/// window wider than the reference follows its height, a narrower one its width, so screens laid
/// out edge to edge for 16:9 (a heading above, a banner below, panels between) never run into
/// each other; the extra room goes to the sides or to the top and bottom.
/// </summary>
public sealed class WholeReferenceFit : Behaviour
{
    [NotCopied] private Canvas? canvas;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        var reference = canvas!.referenceResolution;
        var wider = Screen.width * reference.Y > Screen.height * reference.X;
        var match = wider ? 1f : 0f;
        if (canvas.matchWidthOrHeight != match) canvas.matchWidthOrHeight = match;
    }
}
