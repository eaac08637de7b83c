/*
 * Steps the shared RenderQuality.choice on each press and mirrors it on a label, which
 * SettingsPanel assigns after adding the component.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Content.Menu;

/// <summary>The settings' picture quality button: each press steps auto → low → high and back; the choice is saved.</summary>
public sealed class PictureQualityChoice : Behaviour
{
    public Text? label;

    /// <summary>
    /// Rereads the choice whenever the panel opens; a label not yet assigned is skipped.
    /// </summary>
    protected override void OnEnable() => Show();

    public void Next()
    {
        // High, like any unlisted value, wraps round to Auto.
        RenderQuality.choice = RenderQuality.choice switch
        {
            RenderQualityChoice.Auto => RenderQualityChoice.Low,
            RenderQualityChoice.Low => RenderQualityChoice.High,
            _ => RenderQualityChoice.Auto,
        };
        Show();
    }

    private void Show()
    {
        if (label is not null) label.text = Name(RenderQuality.choice);
    }

    public static string Name(RenderQualityChoice choice) => choice switch
    {
        RenderQualityChoice.Low => "LOW",
        RenderQualityChoice.High => "HIGH",
        _ => "AUTO",
    };
}
