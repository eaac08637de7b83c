using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.Content.TestAds;

/// <summary>The ad test scene: an ad manager and a panel with a button for each kind of ad.</summary>
public static class TestAdsScene
{
    public const string Name = "TestAds";

    private static readonly Vector2 topLeft = new(0f, 1f);
    private static readonly Vector2 buttonSize = new(520f, 84f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().clearFlags = CameraClearFlags.SolidColor;

        new GameObject("AdsManager").AddComponent<KzAdsManager>();

        var canvas = new GameObject("Canvas");
        RectTransform.Of(canvas);
        canvas.AddComponent<Canvas>();
        var panel = canvas.AddComponent<Services.TestAds>();

        AddLabel(canvas.transform, "Title", "Ad test panel", 56, new Vector2(60f, -40f), new Vector2(900f, 80f));
        var container = NativeContainer(canvas.transform);
        panel.nativeAdObj = container;

        var y = -150f;
        AddButton(canvas.transform, panel, "Initialise", "InitializeAds", ref y);
        AddButton(canvas.transform, panel, "Banner", "ShowBannerAd", ref y);
        AddButton(canvas.transform, panel, "Big banner", "ShowBigBannerAd", ref y);
        AddButton(canvas.transform, panel, "Native ad", "ShowNativeAd", ref y);
        AddButton(canvas.transform, panel, "Icon ad", "ShowIconAd", ref y);
        AddButton(canvas.transform, panel, "Rewarded video", "ShowRewardedAd", ref y);
        panel.interstitialText = AddButton(canvas.transform, panel, "Interstitial", "ShowInterstitialAd", ref y);
    }

    private static GameObject NativeContainer(Transform parent)
    {
        var frame = new GameObject("NativeAdContainer");
        frame.transform.SetParent(parent, false);
        RectTransform.Of(frame).Place(new Vector2(1f, 1f), new Vector2(-60f, -150f), new Vector2(720f, 360f));
        var outline = frame.AddComponent<Image>();
        outline.color = new Color(1f, 1f, 1f, 0.15f);
        outline.cornerRadius = 12f;
        outline.raycastTarget = false;
        return frame;
    }

    private static Text AddButton(Transform parent, Services.TestAds panel, string caption, string operation, ref float y)
    {
        var go = new GameObject(caption);
        go.transform.SetParent(parent, false);
        RectTransform.Of(go).Place(topLeft, new Vector2(60f, y), buttonSize);
        var image = go.AddComponent<Image>();
        image.color = new Color(0.2f, 0.45f, 0.85f);
        image.cornerRadius = 12f;
        UiBindings.Call(go.AddComponent<Button>().onClick, panel, operation);
        y -= buttonSize.Y + 16f;
        return AddLabel(go.transform, "Caption", caption, 36, Vector2.Zero, buttonSize, centred: true);
    }

    private static Text AddLabel(Transform parent, string name, string text, int size, Vector2 position, Vector2 box, bool centred = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var anchor = centred ? new Vector2(0.5f, 0.5f) : topLeft;
        RectTransform.Of(go).Place(anchor, position, box);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = centred ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        return label;
    }
}
